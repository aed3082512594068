/*
 * Plays endless mode as a whole: colours that join as the score grows, the tally of full clears,
 * the opening drop, play without levels, and reviving after a game over. The tests either lay out
 * a board on the unstarted fixture and call RoundEnd, which checks it as it stands, or go through
 * StartGame and NextRound like a real game. StartGame, NextRound and Revive return while their
 * check is still running, so the state right after the call and the state after RunUntilIdle are
 * asserted separately.
 */
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Ninefall.Tests.Board;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class EndlessModeTests
{
    /// <summary>
    /// Screen requests are logged as text, so the tips for new colours are found by their prefix,
    /// in the order they were made.
    /// </summary>
    private static List<string> Tips() => EndlessFixture.Screens.Requests.Where(r => r.StartsWith("AddBlockTip", System.StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The pairs sit on either side of a threshold: 255 leaves three colours, while 256 is enough
    /// for the fourth.
    /// </summary>
    [Theory]
    [InlineData(255, 3, 3)]
    [InlineData(256, 3, 4)]
    [InlineData(1023, 4, 4)]
    [InlineData(1024, 4, 5)]
    [InlineData(16383, 6, 6)]
    [InlineData(16384, 6, 7)]
    public void A_colour_joins_at_the_round_end_that_finds_the_score_at_the_next_threshold(int score, int colours, int after)
    {
        var f = new EndlessFixture();
        // Sets the number of colours in play, replacing the three the fixture added; with 3 the
        // count stays at 3.
        f.Game.RefreshBlockColor(colours);
        f.Game.Score = score;

        f.RoundEnd();

        Assert.Equal(after, PuzzleGame.BlockColors.Count);
        Assert.Equal(after > colours ? [$"AddBlockTip {PuzzleGame.BlockColors[^1]}"] : [], Tips());
    }

    [Fact]
    public void A_score_past_several_thresholds_gains_one_colour_per_round_end_until_the_next_threshold_is_above_it()
    {
        var f = new EndlessFixture();
        f.Game.RefreshBlockColor(3);
        f.Game.Score = 5000;
        var counts = new List<int>();
        var added = new List<string>();

        for (int i = 0; i < 4; i++)
        {
            f.RoundEnd();
            counts.Add(PuzzleGame.BlockColors.Count);
            added.Add($"AddBlockTip {PuzzleGame.BlockColors[^1]}");
        }

        // 5000 is past the thresholds for a fourth, fifth and sixth colour but below the 16384
        // needed for a seventh, so the last round end adds none.
        Assert.Equal([4, 5, 6, 6], counts);
        Assert.Equal(added.Take(3), Tips());
        Assert.Equal(6, PuzzleGame.BlockColors.Distinct().Count());
    }

    /// <summary>
    /// The last string is the bottom row. Shadows do not count as main blocks, blocks held up above
    /// an empty bottom row do not matter, and three 0s in a row are removed before the tally is
    /// taken; a static block or a 0 with a shadow prevents it.
    /// </summary>
    [Theory]
    [InlineData(new[] { ". . . . . . . . ." }, 3, 1, 1)]
    [InlineData(new[] { ".+ .+ .+ .+ .+ .+ .+ .+ .+" }, 3, 1, 1)]
    [InlineData(new[]
    {
        ". . . . 0 . . . .",
        ". . . . U . . . .",
        ". . . . . . . . .",
    }, 3, 1, 1)]
    [InlineData(new[] { "0 0 0 . . . . . ." }, 3, 1, 1)]
    [InlineData(new[] { ". . . . . . . . ." }, 4, 1, 0)]        // the total stops at the missing 3-colour tally
    [InlineData(new[] { ". . . . 0 . . . ." }, 3, 0, 0)]
    [InlineData(new[] { ". . . . . . . . S" }, 3, 0, 0)]
    [InlineData(new[] { "0+ . . . . . . . ." }, 3, 0, 0)]
    public void A_round_end_with_no_main_block_in_the_bottom_row_is_tallied_as_a_full_clear_for_the_colours_in_play(string[] rows, int colours, int tally, int total)
    {
        var f = new EndlessFixture();
        f.Game.RefreshBlockColor(colours);
        f.Load(rows);

        f.RoundEnd();

        // The tally is kept under a key for the number of colours in play, so clears with three
        // and with four colours are counted apart.
        Assert.Equal(tally, global::Platform.Services.Preferences.GetInt(User.AllRemoveCountKey(colours), 0));
        Assert.Equal(total, GameManager.User.AllRemoveCount);
    }

    [Fact]
    public void The_first_row_drops_as_soon_as_a_game_starts()
    {
        var f = new EndlessFixture();

        f.Game.StartGame();

        Assert.True(f.Game.IsCheckRunning);
        Assert.Equal(["Start on", "Start off"], f.Events);
        Assert.Equal(3, PuzzleGame.BlockColors.Count);
        int dropped = f.Game.BlockSlots.Count(s => s.SubBlock is not null);
        Assert.InRange(dropped, 1, 5);
        // Slots from 72 on are the bottom row of the nine by nine board: the blocks are assigned
        // to their landing cells at once, while the check is still running.
        Assert.Equal(dropped, f.Game.BlockSlots.Skip(72).Count(s => s.SubBlock is not null));
        Assert.Contains(f.Game.Control.NextGridSlots, s => s.SubBlock is not null);

        f.Board.RunUntilIdle();
        Assert.Equal("Start on", f.Events[^1]);
        // The round end of the opening drop already counts, taking the countdown from 3 to 2.
        Assert.Equal(2, f.Game.ColdDown);
    }

    [Fact]
    public void Without_a_level_file_endless_mode_plays_and_never_starts_a_challenge()
    {
        var f = new EndlessFixture();
        // Any draw for a challenge would succeed, so the missing level file is what keeps one from
        // starting.
        f.Draws.EveryValue = 0f;
        f.Game.StartGame();
        f.Board.RunUntilIdle();

        for (int round = 0; round < 12 && f.Game.GameStatus; round++)
        {
            f.Game.NextRound();
            f.Board.RunUntilIdle();
            Assert.Null(f.Game.Challenge);
        }

        // Guards against an empty pass: the loop stops at a game over, and a game too short to
        // draw for a challenge would prove nothing.
        Assert.True(f.Draws.ValueDraws >= 2, $"only {f.Draws.ValueDraws} round ends drew for a challenge");
        Assert.DoesNotContain(f.Events, e => e.StartsWith("SetChallenge", System.StringComparison.Ordinal));
    }

    [Fact]
    public void Reviving_clears_the_bottom_three_rows_plain_blocks_and_every_special_block_and_plays_on()
    {
        var f = new EndlessFixture();
        string[] board =
        [
            "0 . . . . . . . .",
            "1 . . . . . . . .",
            "0 . . . . . . . .",
            "1 . . . GW . . . .",
            "0 . . . 2 . . . .",
            "1 . . . A . . . .",
            "0 . . . 1 . . U .",
            "1 .+ . 2+ GW+ . . 0 .",
            "0 . . 2 0 . . 1 .",
        ];
        // The full first column is what ends the game at the next round end, which leaves the
        // board as it was laid.
        f.Load(board);
        f.RoundEnd();
        Assert.False(f.Game.GameStatus);
        Assert.Equal(board, f.Rows());
        int tools = GameManager.User.Tools.Values.Sum(t => t.Number);
        f.Events.Clear();

        f.Game.Revive();

        // The check is still running here, so this is the board before anything has come down.
        Assert.True(f.Game.GameStatus);
        Assert.True(f.Game.IsCheckRunning);
        Assert.Equal(["Start off", "Start on"], f.Events);
        // the plain blocks shrink away; the special blocks and the shadows are gone at once
        Assert.IsType<NormalBlock>(f.Cell(0, 8).SubBlock);
        Assert.IsType<NormalBlock>(f.Cell(3, 7).SubBlock);
        Assert.Null(f.Cell(3, 7).SecondBlock);
        Assert.Null(f.Cell(4, 3).SubBlock);
        Assert.Null(f.Cell(4, 7).SecondBlock);
        Assert.Null(f.Cell(1, 7).SecondBlock);

        f.Board.RunUntilIdle();

        // Column 0 loses its lowest three blocks and the other six drop three rows. In column 4
        // the 2 is the one block that is neither special nor in the bottom three rows, so it falls
        // to the floor.
        Assert.Equal(
            BoardFixture.WholeBoard(
                "0 . . . . . . . .",
                "1 . . . . . . . .",
                "0 . . . . . . . .",
                "1 . . . . . . . .",
                "0 . . . . . . . .",
                "1 . . . 2 . . . ."),
            f.Rows());
        Assert.True(f.Game.GameStatus);
        // One below the starting 3 although two round ends have run: the one that ended the game
        // leaves no mark on the countdown.
        Assert.Equal(2, f.Game.ColdDown);
        Assert.Equal("Start on", f.Events[^1]);
        Assert.Equal(["PopGameResult"], EndlessFixture.Screens.Requests);
        Assert.Equal(tools, GameManager.User.Tools.Values.Sum(t => t.Number));
    }

    [Fact]
    public void A_game_can_be_revived_after_every_game_over()
    {
        var f = new EndlessFixture();
        for (int i = 1; i <= 3; i++)
        {
            // The previous pass leaves six blocks in the first column, so the board is emptied
            // before the same full column is laid again.
            f.Game.ClearSlots(ClearSlotType.All, false);
            f.Load(BoardFixture.FullFirstColumn);
            f.RoundEnd();
            Assert.False(f.Game.GameStatus);

            f.Game.Revive();
            f.Board.RunUntilIdle();

            Assert.True(f.Game.GameStatus);
            Assert.Equal(i, EndlessFixture.Screens.Requests.Count(r => r == "PopGameResult"));
            // Rows 2 to 4: six of the nine blocks are left and fill rows 3 to 8, so row 2 is the
            // last empty one.
            Assert.Equal([BoardText.EmptyRow, "0 . . . . . . . .", "1 . . . . . . . ."], f.Rows()[2..5]);
        }
    }
}
