/*
 * Runs whole rounds on a headless board and checks both the outcome and the timing: drop, fall,
 * removal passes, come-downs, then round end or game over. Tests place blocks, start a round with
 * NextRound and step the clock with RunUntilIdle or RunSeconds. They then read rows, score and two
 * logs: Calls for the game's own callbacks, Events for what it publishes. Steps lie 0.3 s apart,
 * so the chosen waiting times decide which step a test stops in. Several tests guard the rule that
 * the drop control stays off while a check is still running.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class RoundCycleTests
{
    /// <summary>
    /// In the row texts red prints as 0, blue as 1 and yellow as 2.
    /// </summary>
    private static readonly Color R = BoardFixture.Red;
    private static readonly Color B = BoardFixture.Blue;
    private static readonly Color Y = BoardFixture.Yellow;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_dropped_block_that_completes_a_column_run_falls_is_removed_and_the_round_ends(int fps)
    {
        var f = new BoardFixture(framesPerSecond: fps);
        f.Put(4, 8, R);
        f.Put(4, 7, R);
        // The red lands on row 6 above the two others and completes the run; the blue in column 0
        // has no partners and is what remains on the bottom row.
        f.SetNextRow((4, R), (0, B));

        f.Game.NextRound();
        int frames = f.Board.RunUntilIdle();

        Assert.Equal(3, f.Game.Score);
        Assert.Equal("1 . . . . . . . .", f.Rows()[8]);
        Assert.Equal(["OnRoundStart", "OnBlocksRemove Vertical 3", "OnRoundEnd"], f.Game.Calls);
        // The removal adds CheckCombo and the first RefreshView; the second belongs to the round
        // end, as a round without a match shows it too.
        Assert.Equal(["Start off", "CheckCombo", "RefreshView", "RefreshView", "Start on"], f.Events);
        // the fall, then the shrink; nothing lies above the run, so nothing comes down
        Assert.InRange(frames * f.Board.FrameTime, 0.6 - 1e-4, 0.6 + 1.0 / fps);
    }

    [Fact]
    public void A_round_without_a_match_falls_waits_and_ends_after_six_tenths_of_a_second()
    {
        var f = new BoardFixture();
        f.SetNextRow((2, R));

        f.Game.NextRound();
        f.RunSeconds(0.3);
        Assert.Equal(". . 0 . . . . . .", f.Rows()[8]);     // landed, the check still waiting
        Assert.Equal(["Start off"], f.Events);
        int frames = f.Board.RunUntilIdle();

        // About 18 frames are left, which is 0.3 s at 60 frames per second, with one frame of
        // slack either way for rounding.
        Assert.InRange(frames, 17, 19);
        Assert.Equal(["OnRoundStart", "OnRoundEnd"], f.Game.Calls);
        Assert.Equal(["Start off", "RefreshView", "Start on"], f.Events);
        Assert.Equal(0, f.Game.Score);
    }

    [Fact]
    public void A_block_dropped_onto_a_column_full_to_row_1_stays_in_row_0_and_ends_the_game_with_its_best_score()
    {
        var f = new BoardFixture();
        // Fills rows 1 to 8 in alternating colours so that the column holds no run. The dropped
        // red ends above a blue in row 1 and cannot match either.
        for (int y = 1; y < 9; y++)
        {
            f.Put(5, y, y % 2 == 0 ? R : B);
        }
        f.Game.GameStatus = true;
        f.Game.Score = 77;
        f.SetNextRow((5, R), (1, B));

        f.Game.NextRound();
        f.Board.RunUntilIdle();

        Assert.Equal(". . . . . 0 . . .", f.Rows()[0]);
        Assert.Equal(". 1 . . . 0 . . .", f.Rows()[8]);
        Assert.False(f.Game.GameStatus);
        // OnGameOver takes the place of OnRoundEnd, while the drop control is still switched back
        // on.
        Assert.Equal(["OnRoundStart", "OnGameOver"], f.Game.Calls);
        Assert.Equal(["Start off", "RefreshView", "Start on"], f.Events);
        Assert.Equal(77, GameManager.User.MaxScore);
    }

    [Fact]
    public void A_drop_onto_a_top_row_cell_that_is_still_full_after_a_game_over_is_ignored()
    {
        var f = new BoardFixture();
        // Row 0 is filled too, so the dropped red has no cell to enter.
        for (int y = 0; y < 9; y++)
        {
            f.Put(5, y, y % 2 == 0 ? R : B);
        }
        f.SetNextRow((5, R), (1, B));
        Block waiting = f.Game.Control.NextGridSlots[5].SubBlock!;

        f.Game.NextRound();
        f.Board.RunUntilIdle();

        // Not even OnRoundStart is called: one blocked column stops the whole drop, and the
        // waiting red stays in the bar.
        Assert.Empty(f.Game.Calls);
        Assert.Same(waiting, f.Game.Control.NextGridSlots[5].SubBlock);
        Assert.Equal(". . . . . 0 . . .", f.Rows()[0]);
        // A half-done move would leave a block whose slot is not the cell that holds it.
        Assert.All(f.Game.BlockSlots, s => Assert.True(s.SubBlock is null || s.SubBlock.Slot == s));
    }

    [Fact]
    public void Game_over_acts_once_per_game()
    {
        var f = new BoardFixture();
        f.Game.GameStatus = true;
        f.Game.Score = 12;

        f.Game.GameOver();
        // The score is raised between the two calls so that a second save would show: the best
        // score must stay 12, not become 500.
        f.Game.Score = 500;
        f.Game.GameOver();

        Assert.Equal(["OnGameOver"], f.Game.Calls);
        Assert.Equal(12, GameManager.User.MaxScore);
    }

    /// <summary>
    /// A drop of red at column 2 completes a red row run at the bottom; the blues above come down and
    /// make a blue run that wraps from column 8; nothing is left to fall after it.
    /// </summary>
    private static BoardFixture Cascade(int fps)
    {
        // The red lands on 2,8 and completes 0 to 2. The blues then fall from row 7 to 0,8 and 1,8
        // and join 8,8 across the edge. Each pass removes one group of three, so the score is 3 +
        // 3 = 6.
        var f = new BoardFixture(framesPerSecond: fps);
        f.Put(0, 8, R);
        f.Put(1, 8, R);
        f.Put(0, 7, B);
        f.Put(1, 7, B);
        f.Put(8, 8, B);
        f.SetNextRow((2, R));
        return f;
    }

    /// <summary>
    /// The frame times of a pattern are repeated in turn until the check has ended.
    /// </summary>
    public static TheoryData<float[]> FramePatterns => new()
    {
        new[] { 1f / 30f },
        new[] { 1f / 60f },
        new[] { 1f / 144f },
        new[] { 0.007f, 0.033f, 0.016f, 0.05f, 0.001f, 0.1f },   // irregular frames
        new[] { 0.3f },                                         // one frame per step
        new[] { 0.25f, 0.05f },                                 // frames that land exactly on the steps
    };

    [Theory]
    [MemberData(nameof(FramePatterns))]
    public void A_cascade_runs_its_steps_at_multiples_of_the_animation_time_whatever_the_frame_times(float[] pattern)
    {
        var f = Cascade(60);
        var stamped = new List<(string Step, double At)>();
        int seen = 0;
        double now = 0;
        f.Game.NextRound();
        // NextRound has to start the check at once, or this loop would not run at all. The cap
        // turns a check that never ends into a failed assertion instead of a hang.
        for (int i = 0; f.Game.IsCheckRunning && i < 10_000; i++)
        {
            float dt = pattern[i % pattern.Length];
            f.World.RunFrames(1, dt);
            now += dt;
            // Stamps what the last frame published with the time at its end. "Start off" comes
            // from NextRound itself and so gets the time of the first frame.
            for (; seen < f.Events.Count; seen++)
            {
                stamped.Add((f.Events[seen], now));
            }
        }

        Assert.Equal(["Start off", "CheckCombo", "RefreshView", "CheckCombo", "RefreshView", "RefreshView", "Start on"], stamped.Select(s => s.Step));
        Assert.Equal(6, f.Game.Score);
        Assert.All(f.Rows(), row => Assert.Equal(BoardText.EmptyRow, row));
        // pass one at 0.3 s, pass two at 0.9 s, the round end at 1.2 s: each in the first frame that reaches it
        double maxFrame = pattern.Max();
        (string Step, double At)[] combos = stamped.Where(s => s.Step == "CheckCombo").ToArray();
        // The gap from 0.3 to 0.9 is one step for the shrink and one for the come-down. After the
        // second pass nothing is left to fall, so only the shrink separates 0.9 from 1.2.
        AssertInFrame(combos[0].At, 0.3, maxFrame);
        AssertInFrame(combos[1].At, 0.9, maxFrame);
        AssertInFrame(stamped[^1].At, 1.2, maxFrame);
    }

    /// <summary>
    /// A step may come up to one frame late but not early: with frames of 0.3 s, one due at 0.9 may
    /// be seen until 1.2. The small margin absorbs rounding in the summed frame times.
    /// </summary>
    private static void AssertInFrame(double at, double due, double maxFrame) =>
        Assert.InRange(at, due - 1e-4, due + maxFrame + 1e-4);

    [Fact]
    public void Every_shrink_of_a_pass_has_ended_when_the_come_down_looks_at_the_board()
    {
        // With the removal ending a hair later than the wait, the blues would see full cells and stay.
        foreach (int fps in new[] { 30, 60, 144 })
        {
            var f = Cascade(fps);
            f.Game.NextRound();
            f.Board.RunUntilIdle();

            // Had the blues stayed up, the second run would be missing and the score would be 3.
            Assert.Equal(6, f.Game.Score);
            Assert.Equal(["OnRoundStart", "OnBlocksRemove Horizontal 3", "OnBlocksRemove Horizontal 3", "OnRoundEnd"], f.Game.Calls);
        }
    }

    [Fact]
    public void A_check_started_by_a_round_end_keeps_the_drop_control_off_until_it_has_ended()
    {
        var f = new BoardFixture();
        f.Put(3, 8, R);
        f.Put(4, 8, R);
        f.Put(3, 7, B);
        bool nested = false;
        f.Game.RoundEnd = () =>
        {
            // The nested check calls RoundEnd again when it finishes; without the flag each round
            // end would start another check.
            if (!nested)
            {
                nested = true;
                f.Put(5, 8, R);      // a reward puts a block and asks for a check
                f.Game.StartCheck(true);
            }
        };
        f.SetNextRow((0, B));

        f.Game.NextRound();
        // The first check ends at 0.6 s, so at 0.7 s its round end has run and the nested check is
        // under way.
        f.RunSeconds(0.7);
        Assert.True(nested);
        // The second "Start off" comes from the nested check, which starts inside the callback,
        // before the outer round publishes its RefreshView.
        Assert.Equal(["Start off", "Start off", "RefreshView"], f.Events);   // no "Start on" between the two checks
        Assert.True(f.Game.IsCheckRunning);

        f.SetNextRow((6, B));
        f.Game.NextRound();                        // a late click while the nested check runs
        // The click is dropped, not queued: the count is still one, and the row set for column 6
        // does not appear on the final board either.
        Assert.Equal(1, f.Game.Calls.Count(c => c == "OnRoundStart"));

        f.Board.RunUntilIdle();
        Assert.Equal(3, f.Game.Score);
        Assert.Equal("Start on", f.Events[^1]);
        Assert.Equal(1, f.Events.Count(e => e == "Start on"));
        Assert.Equal("1 . . 1 . . . . .", f.Rows()[8]);   // the blue came down onto the emptied row; the late row never dropped
    }

    [Fact]
    public void Two_checks_started_together_keep_the_drop_control_off_until_the_longer_one_has_ended()
    {
        // A payout starts the reward's check and the clean-up's side by side; the clean-up finds
        // nothing to move and ends first, while the reward's blocks are still coming down.
        var f = new BoardFixture();
        f.Put(0, 8, R);
        f.Put(0, 7, B);
        bool paid = false;
        f.Game.RoundEnd = () =>
        {
            if (!paid)
            {
                paid = true;
                // Takes away the red under the blue, so the first of the two checks has a block to
                // bring down and the second has none.
                f.Cell(0, 8).RemoveMainBlock(true);
                f.Game.StartCheck(true);
                f.Game.StartCheck(true);
            }
        };
        f.SetNextRow((5, Y));
        f.Game.NextRound();
        // The round ends at 0.6 s; by 1.25 s the shorter check has ended as well, which makes two
        // round ends, while the longer one is still going.
        f.RunSeconds(1.25);
        Assert.Equal(2, f.Game.Calls.Count(c => c == "OnRoundEnd"));
        Assert.True(f.Game.IsCheckRunning);
        Assert.DoesNotContain("Start on", f.Events);

        f.SetNextRow((6, Y));
        f.Game.NextRound();                        // a click while the blue still comes down
        f.Board.RunUntilIdle();

        Assert.Equal(1, f.Game.Calls.Count(c => c == "OnRoundStart"));
        // One round end for the round and one for each of the two checks, but the control comes
        // back on once, after the last.
        Assert.Equal(3, f.Game.Calls.Count(c => c == "OnRoundEnd"));
        Assert.Equal(["Start on"], f.Events.Where(e => e == "Start on"));
        Assert.Equal("1 . . . . 2 . . .", f.Rows()[8]);
        // No animation may be left over after the overlapping checks.
        Assert.Equal(0, f.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_board_destroyed_during_a_round_stops_its_pending_steps()
    {
        var f = new BoardFixture();
        f.Put(4, 8, R);
        f.Put(4, 7, R);
        f.SetNextRow((4, R));
        f.Game.NextRound();
        // At 0.35 s the run has been removed and scored, but its shrink and the round end are
        // still to come.
        f.RunSeconds(0.35);

        f.Game.Node.Destroy();
        // Two seconds would be ample for the remaining steps, so a missing OnRoundEnd shows that
        // they were stopped with the node.
        f.RunSeconds(2);

        Assert.Equal(["OnRoundStart", "OnBlocksRemove Vertical 3"], f.Game.Calls);
        Assert.Null(PuzzleGame.Cur);
    }

    [Fact]
    public void Refreshing_without_clearing_keeps_the_board_and_resets_the_score()
    {
        var f = new BoardFixture();
        f.Put(0, 8, R);
        f.Game.Score = 9;

        // With false the blocks stay where they are; the score still goes from 9 to 0.
        f.Game.RefreshBoard(false);

        Assert.Equal(0, f.Game.Score);
        Assert.Equal("0 . . . . . . . .", f.Rows()[8]);
        Assert.Equal(["OnRefresh"], f.Game.Calls);
    }

    [Fact]
    public void Moving_up_pushes_the_column_above_and_a_full_column_ends_the_game()
    {
        var f = new BoardFixture();
        f.Game.GameStatus = true;
        f.Put(2, 8, R);
        f.Put(2, 7, B);

        // Moves the given cell's block and those above it up by one: red from row 8 to 7, blue
        // from 7 to 6, leaving row 8 empty.
        f.Game.MoveUp(f.Cell(2, 8));
        Assert.Equal(". . 1 . . . . . .", f.Rows()[6]);
        Assert.Equal(". . 0 . . . . . .", f.Rows()[7]);
        Assert.Equal(". . . . . . . . .", f.Rows()[8]);
        Assert.Same(f.Cell(2, 7), f.Cell(2, 7).SubBlock!.Slot);

        // Rows 0 to 5 join the blocks already in 6 and 7, so there is no free cell above row 7.
        for (int y = 0; y < 6; y++)
        {
            f.Put(2, y, R);
        }
        // The top block has nowhere to go, and that ends the game even though row 8 below is
        // empty.
        f.Game.MoveUp(f.Cell(2, 7));
        Assert.False(f.Game.GameStatus);
        Assert.Equal(["OnGameOver"], f.Game.Calls);
    }
}
