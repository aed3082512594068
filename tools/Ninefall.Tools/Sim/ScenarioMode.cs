using System.Collections.Generic;

namespace Ninefall.Tools.Sim;

/// <summary>
/// A board without a mode: no hook changes the board, adds colours or keeps goals. It only notes
/// the groups of each removal pass, in scoring order, and whether the round ended the game.
/// </summary>
internal sealed class ScenarioMode : PuzzleGame
{
    private readonly List<List<RemoveUnit>> _passes = new();
    private List<RemoveUnit>? _pass;

    /// <summary>The groups of each pass that removed anything, in the order they were scored.</summary>
    public IReadOnlyList<IReadOnlyList<RemoveUnit>> Passes => _passes;

    public bool WentOver { get; private set; }

    /// <summary>Closes the pass being noted; the board calls for a redraw once a pass has scored its groups.</summary>
    public void EndPass()
    {
        if (_pass is not null)
        {
            _passes.Add(_pass);
            _pass = null;
        }
    }

    protected override void OnBlocksRemove(RemoveUnit unit) => (_pass ??= new List<RemoveUnit>()).Add(unit);

    protected override void OnGameOver() => WentOver = true;
}
