using System;
using Common;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// The board with none of a mode's rules: no goals, no new colours, no challenges. It only spreads
/// radiation at round ends, so that radiation blocks can be tried, and tells the sandbox's screen
/// when a game starts and ends.
/// </summary>
public sealed class SandboxMode : PuzzleGame
{
    private const string LogTag = "Sandbox";

    public event Action? GameStarted;

    public event Action? GameOverReached;

    protected override void OnStart() => GameStarted?.Invoke();

    protected override void OnBlocksRemove(RemoveUnit unit) =>
        SLog.D(LogTag, $"{unit.RemoveType} group of {unit.BlockCount} removed");

    protected override void OnRoundEnd() => RunBlockEffects();

    protected override void OnGameOver()
    {
        SLog.D(LogTag, $"game over with {Score} points");
        GameOverReached?.Invoke();
    }
}
