using Platform;

/// <summary>
/// What the game tools do to a board, and when they may: only between rounds, and not within one
/// board step (<see cref="PuzzleGame.AnimaTime"/>) of the last use, so the second press of a double
/// click acts on nothing and spends nothing. The tools themselves act at once, without animation.
/// That guard is for the hand, not the eye: it keeps its length at every animation pace.
/// </summary>
public sealed class ToolEffects
{
    private readonly PuzzleGame _board;
    private bool _playing;

    public ToolEffects(PuzzleGame board)
    {
        _board = board;
    }

    /// <summary>From a tool's use until one board step has passed.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True when a tool may act now: no round or check runs and the last use is a board step old.</summary>
    public bool CanAct => !_board.IsCheckRunning && !_playing;

    /// <summary>Every plain main block leaves the board; no board check starts.</summary>
    public void ClearPlainBlocks()
    {
        _board.ClearSlots(ClearSlotType.Normal, false);
        Play();
    }

    /// <summary>Fresh rows in the control bar.</summary>
    public void RefreshControl()
    {
        _board.Control.Refresh();
        Play();
    }

    private void Play()
    {
        _playing = true;
        Services.Tweens.Wait(PuzzleGame.AnimaTime, () => _playing = false);
    }
}
