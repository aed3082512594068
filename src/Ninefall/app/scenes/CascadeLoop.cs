using System.Collections.Generic;
using Blocks;
using Common;
using Platform;
using Platform.Display;

/// <summary>
/// Plays the fixture's three-pass cascade again and again on the game screen a scene opened, so
/// that a frame probe measures falls and removals rather than a board at rest: once the scene has
/// settled, and again each time the last round has ended, the cascade board is laid out, the
/// cascade's next row put in the control bar, and the row dropped. Given a recorder, the loop
/// records its rounds as one game, as play would, so that a probe can tell what recording costs.
/// </summary>
public sealed class CascadeLoop
{
    private static CellToken[]? _board;
    private static CellToken[]? _next;
    private readonly SceneBrowser _browser;
    private readonly ReplayRecorder? _recorder;

    private CascadeLoop(SceneBrowser browser, ReplayRecorder? recorder)
    {
        _browser = browser;
        _recorder = recorder;
    }

    /// <summary>Rows dropped onto the cascade board so far.</summary>
    public int Drops { get; private set; }

    /// <summary>Starts looping every frame, after the frame's input has been read.</summary>
    public static CascadeLoop Attach(SceneBrowser browser, ReplayRecorder? recorder = null)
    {
        System.ArgumentNullException.ThrowIfNull(browser);
        var loop = new CascadeLoop(browser, recorder);
        Services.Frame.Add(FramePhase.Timers, _ => loop.Step());
        return loop;
    }

    public void Step()
    {
        if ((Drops == 0 && !_browser.IsSettled) || PuzzleGame.Cur is not { GameStatus: true } board || board.IsCheckRunning)
        {
            return;
        }
        if (Drops == 0 && _recorder is not null)
        {
            // The scene's game began before the recorder was there: it starts recording here.
            ReplayRecorder.Current = _recorder;
            _recorder.BeginGame(board.ReplayStartState());
            _recorder.Started(board);
        }
        Drops++;
        Drop(board);
    }

    /// <summary>Lays out the cascade board, deals its next row and drops it.</summary>
    public static void Drop(PuzzleGame board)
    {
        System.ArgumentNullException.ThrowIfNull(board);
        board.ClearSlots(ClearSlotType.All, false);
        if (PuzzleGame.BlockColors.Count < SceneFixture.ColorCount)
        {
            board.AddColor(n => n < SceneFixture.ColorCount);
        }
        // Read once: the loop measures play, not the reading of its fixture.
        _board ??= BoardText.ReadCells(SceneFixture.CascadeBoard, SceneFixture.ColorCount);
        _next ??= BoardText.ReadRow(SceneFixture.CascadeNextRow, SceneFixture.ColorCount);
        BoardText.Place(board, _board, PuzzleGame.BlockColors);
        IReadOnlyList<BlockSlot> bar = board.Control.NextGridSlots;
        CellToken[] next = _next;
        for (int x = 0; x < bar.Count; x++)
        {
            bar[x].RemoveAllBlock(false);
            if (x < next.Length && next[x].ColorIndex is { } color)
            {
                bar[x].GenerateBlock(typeof(NormalBlock), PuzzleGame.BlockColors[color]);
            }
        }
        board.NextRound();
    }
}
