/*
 * Plays the sandbox through its real input and screen on a board that moves only when a test
 * advances frames. Each test sets the next row or the board to a known state, sends keys or
 * pointer events through the helpers at the end, then reads the game, the HUD and the cells. Press
 * and PointAt advance one frame, and RunUntilIdle lets a started round finish, so a test can look
 * both during a round and after it. Columns count from the left and rows from the top, so (4, 8)
 * is in the bottom row.
 */
using System.Numerics;
using Blocks;
using Ninefall.Desktop.Sandbox;
using Platform;
using Platform.Input;
using Xunit;

namespace Ninefall.Desktop.Tests.Sandbox;

/// <summary>The sandbox's screen and keys on a headless board, one frame at a time.</summary>
public sealed class SandboxTests
{
    private static readonly Color Red = Color.FromHex("#C24347");
    private static readonly Color Blue = Color.FromHex("#3DB3D0");

    /// <summary>The colours of the boards written here, whatever the sandbox has in play.</summary>
    private static readonly Color[] Palette = [Red, Blue];

    private readonly HeadlessBoard<SandboxMode> _board;
    private readonly SandboxInput _input;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own board and a newly
    /// started game. GameManager.User is reached statically and not through the board, so it is set
    /// up here each time as well.
    /// </summary>
    public SandboxTests()
    {
        _board = HeadlessBoard<SandboxMode>.Create(seed: 7);
        GameManager.User.Init(0);
        _input = SandboxScene.Attach(_board.Root, _board.Game);
        _board.Game.StartGame();
    }

    private SandboxMode Game => _board.Game;

    private SandboxHud Hud => _input.Hud;

    [Fact]
    public void The_drop_control_is_off_during_a_round_and_after_game_over_until_R_starts_again()
    {
        // The red block dropped in column 4 lands on the two placed below it. That makes the
        // column of three reds behind the score of 3.
        SetNextRow((4, Red));
        _board.Cell(4, 8).GenerateBlock(typeof(NormalBlock), Red);
        _board.Cell(4, 7).GenerateBlock(typeof(NormalBlock), Red);
        Assert.True(Hud.Drop.Interactable);

        Press(Key.Space);
        // Press has run a single frame, so the round is still being checked here and the drop
        // control must be off.
        Assert.True(Game.IsCheckRunning);
        Assert.False(Hud.Drop.Interactable);
        _board.RunUntilIdle();
        Assert.True(Hud.Drop.Interactable);
        Assert.Equal("Score 3", Hud.ScoreText);

        // A fixed static block placed in the top row ends the game at the end of its check.
        PointAt(SandboxLayout.BoardCell(2, 0));
        Press(Key.D6);
        Assert.IsType<UnRemoveStaticBlock>(_board.Cell(2, 0).SubBlock);
        _board.RunUntilIdle();
        Assert.True(Hud.IsGameOverShown);
        Assert.False(Hud.Drop.Interactable);
        // After game over the drop key must not start another round; only R brings the game back.
        Press(Key.Enter);
        Assert.False(Game.IsCheckRunning);

        Press(Key.R);
        Assert.False(Hud.IsGameOverShown);
        Assert.True(Hud.Drop.Interactable);
        Assert.Null(_board.Cell(2, 0).SubBlock);
        Assert.Equal("Score 0", Hud.ScoreText);
    }

    [Fact]
    public void Tab_and_a_click_pick_a_next_row_block_and_the_arrows_move_it_pushing_the_others()
    {
        // Tab goes through the row from the left: column 3 first, then column 8.
        SetNextRow((3, Red), (8, Blue));

        Press(Key.Tab);
        Assert.Same(DragAt(3), _input.Selection.Selected);
        Assert.True(DragAt(3).IsHighlighted);
        Press(Key.Tab);
        Assert.Same(DragAt(8), _input.Selection.Selected);
        Assert.False(DragAt(3).IsHighlighted);

        // The picked block is already in the last column, so Right must leave it there. DragAt
        // would throw if column 8 had become empty.
        Press(Key.Right);
        Assert.NotNull(DragAt(8)); // the picked block itself never wraps

        Vector2 red = SandboxLayout.NextRowCell(3);
        _board.World.Input.Pointer.Press(red, red);
        _board.World.Input.Pointer.Release(red, red);
        _board.Frames(1);
        Assert.Same(DragAt(3), _input.Selection.Selected);
        // Five steps take the red block from column 3 to 3 + 5 = 8, where the blue one stands.
        for (int i = 0; i < 5; i++)
        {
            Press(Key.Right);
        }
        // The red block reached column 8 and pushed the blue one round to column 0.
        Assert.Equal(Red, Game.Control.NextGridSlots[8].SubBlock!.Pattern);
        Assert.Equal(Blue, Game.Control.NextGridSlots[0].SubBlock!.Pattern);

        // Down drops the row and lets go of the picked block. The board is empty, so both blocks
        // fall to the bottom row, 8, of their own columns.
        Press(Key.Down);
        Assert.Null(_input.Selection.Selected);
        Assert.Equal(Red, _board.Cell(8, 8).SubBlock!.Pattern);
        Assert.Equal(Blue, _board.Cell(0, 8).SubBlock!.Pattern);
    }

    [Fact]
    public void Radiation_spreads_one_ring_at_each_round_end_and_two_sources_turn_a_shared_neighbour_once()
    {
        // A digit is an index into Palette, so 0 is red and 1 is blue; R before it marks a
        // radiating block and a dot an empty cell. The first line is the top row.
        string[] board =
        [
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . 1 . . . .",
            ". . . . 0 . . . .",
            ". . . R0 1 R0 . . .",
        ];
        BoardText.Read(Game, board, Palette);

        // The dropped blocks only make a round pass. Columns 0 and 8 keep them away from the
        // spreading blocks, and one block alone in its colour there clears nothing.
        SetNextRow((0, Red));
        Press(Key.Space);
        _board.RunUntilIdle();

        // (4, 7) is beside a block that turned at this round end only: it waits for the next.
        Assert.Equal(
            [". . . . 1 . . . .",
             ". . . . 0 . . . .",
             "0 . . R0 R1 R0 . . ."],
            BoardText.Write(Game, Palette)[6..]);

        // The second round end reaches (4, 7) from (4, 8), which turned in the round before. (4,
        // 6) is now beside a radiating block, but has to wait in the same way.
        SetNextRow((8, Blue));
        Press(Key.Space);
        _board.RunUntilIdle();

        Assert.Equal(
            [". . . . 1 . . . .",
             ". . . . R0 . . . .",
             "0 . . R0 R1 R0 . . 1"],
            BoardText.Write(Game, Palette)[6..]);
    }

    [Fact]
    public void Autoplay_drops_row_after_row_until_the_board_fills_then_starts_a_new_game()
    {
        // Autoplay works through the same input object as a player, so the test only advances
        // frames and counts.
        SandboxAutoplay autoplay = SandboxAutoplay.Attach(_input, Game);
        int gamesOver = 0;
        Game.GameOverReached += () => gamesOver++;

        // Up to ten minutes of play at 60 frames a second.
        for (int frame = 0; frame < 36_000 && autoplay.Restarts < 2; frame++)
        {
            _board.Frames(1);
        }

        // The loop also ends when the frames run out, so the count is checked here, with figures
        // that show how far play came.
        Assert.True(autoplay.Restarts == 2, $"{autoplay.Drops} drops, {gamesOver} games over, {autoplay.Restarts} restarts");
        Assert.Equal(2, gamesOver);
        // A column nine cells high takes nine rows to fill, so a game lasts nine drops at least.
        Assert.True(autoplay.Drops >= 2 * 9, $"only {autoplay.Drops} rows dropped in two games");
        Assert.False(Hud.IsGameOverShown);
    }

    /// <summary>
    /// Empties the whole row first, so only the given blocks are dropped. Each block also gets a
    /// GridDrag, the component that DragAt looks up and the selection holds.
    /// </summary>
    private void SetNextRow(params (int Column, Color Color)[] blocks)
    {
        foreach (BlockSlot slot in Game.Control.NextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        foreach ((int column, Color color) in blocks)
        {
            BlockSlot slot = Game.Control.NextGridSlots[column];
            slot.GenerateBlock(typeof(NormalBlock), color).Node.AddComponent(new GridDrag(Game.Control, slot));
        }
    }

    /// <summary>
    /// Throws when the column is empty, so using it also checks that a block is there.
    /// </summary>
    private GridDrag DragAt(int column) => Game.Control.NextGridSlots[column].SubBlock!.Node.GetComponent<GridDrag>()!;

    /// <summary>
    /// The frame lets the game take in the new pointer position before a key that acts on the
    /// pointed cell.
    /// </summary>
    private void PointAt(Vector2 canvas)
    {
        _board.World.Input.Pointer.Move(canvas, canvas);
        _board.Frames(1);
    }

    /// <summary>
    /// Down and up both arrive before the frame, so this is one short tap and not a held key.
    /// Exactly one frame has passed when it returns.
    /// </summary>
    private void Press(Key key)
    {
        _board.World.Input.Keyboard.KeyDown(key);
        _board.World.Input.Keyboard.KeyUp(key);
        _board.Frames(1);
    }
}
