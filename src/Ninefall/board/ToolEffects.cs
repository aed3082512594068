using Blocks;
using Platform;

/// <summary>
/// What the game tools do to a board, and when they may: only between rounds, and not while a
/// tool's effect still plays (one board animation), so a quick second press acts on nothing and
/// must spend nothing. The board's state changes at once; only its pictures take the time.
/// </summary>
public sealed class ToolEffects
{
    private readonly PuzzleGame _board;
    private bool _playing;

    public ToolEffects(PuzzleGame board)
    {
        _board = board;
    }

    /// <summary>From a tool's use until its effect has played out.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True when a tool may act now: no round or check runs and no tool's effect still plays.</summary>
    public bool CanAct => !_board.IsCheckRunning && !_playing;

    /// <summary>Every plain main block leaves its cell at once and shrinks away; no board check starts.</summary>
    public void ClearPlainBlocks()
    {
        foreach (BlockSlot slot in _board.BlockSlots)
        {
            if (slot.SubBlock is NormalBlock)
            {
                slot.TakeOutMainBlock();
            }
        }
        Play();
    }

    /// <summary>Fresh rows in the control bar, the next row's blocks growing into place.</summary>
    public void RefreshControl()
    {
        _board.Control.Refresh();
        _board.Control.GrowNextRowIn(PuzzleGame.AnimaTime);
        Play();
    }

    private void Play()
    {
        _playing = true;
        Services.Tweens.Wait(PuzzleGame.AnimaTime, () => _playing = false);
    }
}
