/*
 * Checks what each kind of goal counts, where its target comes from and how the radiation goals
 * react to Refresh. A test loads a board, calls Make to create a goal with red as its drawn
 * colour, then reports groups written in the short notation that Groups, Group and Range turn into
 * RemoveUnits. The board has to be loaded before Make, because Init reads targets from it.
 * Reporting a group clears nothing, so tests empty cells themselves.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Blocks;
using Common;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Xunit;

namespace Ninefall.Tests.Modes;

/// <summary>What each goal kind counts, and the refresh of the two radiation goals.</summary>
public sealed class LevelGoalTests
{
    /// <summary>
    /// Groups of the board, ';' between groups: a kind letter (H, V or S for special), '~' before
    /// it for the marks under a run, then cells "x,y" where either part may be a range "a-b".
    /// </summary>
    internal static List<RemoveUnit> Groups(BoardFixture f, string groups) =>
        groups.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(g => Group(f, g)).ToList();

    /// <summary>
    /// Reads one group: "~S 0-2,8" becomes a SecondRemoveUnit of type Special with cells (0,8),
    /// (1,8) and (2,8). A letter other than H or V also gives Special.
    /// </summary>
    private static RemoveUnit Group(BoardFixture f, string text)
    {
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool second = parts[0].StartsWith('~');
        RemoveType type = parts[0].TrimStart('~') switch
        {
            "H" => RemoveType.Horizontal,
            "V" => RemoveType.Vertical,
            _ => RemoveType.Special,
        };
        var cells = new List<BlockSlot>();
        foreach (string cell in parts.Skip(1))
        {
            string[] xy = cell.Split(',');
            (int x0, int x1) = Range(xy[0]);
            (int y0, int y1) = Range(xy[1]);
            // Both ends are included and cells are added row by row: "0-1,7-8" gives (0,7), (1,7),
            // (0,8), (1,8).
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    cells.Add(f.Cell(x, y));
                }
            }
        }
        return second ? new SecondRemoveUnit(cells, type) : new RemoveUnit(cells, type);
    }

    /// <summary>
    /// "0-6" gives (0, 6), and a single number is both ends, so "8" gives (8, 8).
    /// </summary>
    private static (int From, int To) Range(string text)
    {
        string[] ends = text.Split('-');
        int from = int.Parse(ends[0], CultureInfo.InvariantCulture);
        return (from, ends.Length > 1 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : from);
    }

    /// <summary>A goal of the kind, made with red as its drawn colour.</summary>
    private static LevelGoal Make(string type, int count)
    {
        // Throws on an unregistered name, so a typing error in a test row does not surface later
        // as a null goal.
        LevelGoal goal = LevelGoalFactory.Instance.GetGoal(type) ?? throw new ArgumentException($"{type} is not registered", nameof(type));
        goal.Init(new LevelGoalConfig { Type = type, Count = count }, BoardFixture.Red);
        return goal;
    }

    /// <summary>
    /// The counts text lists the goal's count after each group. SingleColor counts cells, so 4 and
    /// then 7 stop at the target of 10. Horizontal and Vertical count whole groups of their own
    /// direction, and the Color kinds want the drawn colour as well. The FiveBlock kinds want
    /// exactly five cells: a run of six adds nothing, while a special group of five does count.
    /// ShadowBlock counts only groups marked with '~'.
    /// </summary>
    [Theory]
    [InlineData("SingleColor", 10, new[] { "0 0 0 0 0 0 0 . ." }, "H 0-3,8; H 0-6,8", "4 10", 10, "x0")]
    [InlineData("SingleColor", 10, new[]
    {
        "1 1 1 . . . . . .",
        "0 0 0 . . . . . .",
    }, "H 0-2,7; S 0,7 0,8", "0 0", 10, "x10")]
    [InlineData("Horizontal", 3, new[]
    {
        "1 1 1 . . . . . .",
        "0 0 0 . . . . . .",
    }, "V 0,7-8; S 0-2,8; H 0-2,8; H 0-2,7", "0 0 1 2", 3, "x1")]
    [InlineData("ColorHorizontal", 3, new[]
    {
        "0 1 1 . . . . . .",
        "0 0 0 . . . . . .",
    }, "H 0-2,8; H 1-2,7; V 0,7-8", "1 1 1", 3, "x2")]
    [InlineData("Vertical", 3, new[]
    {
        "0 1 1 . . . . . .",
        "0 0 0 . . . . . .",
    }, "H 0-2,8; S 0,7-8; V 0,7-8; V 1,7-8", "0 0 1 2", 3, "x1")]
    [InlineData("ColorVertical", 3, new[]
    {
        "0 1 1 . . . . . .",
        "0 0 0 . . . . . .",
    }, "V 0,7-8; V 1,7-8; H 0-2,8", "1 1 1", 3, "x2")]
    [InlineData("FiveBlock", 2, new[]
    {
        "1 1 1 1 1 . . . .",
        "0 0 0 0 0 0 . . .",
    }, "H 0-5,8; H 0-4,7; S 0-4,8", "0 1 2", 2, "x0")]
    [InlineData("ColorFiveBlock", 2, new[]
    {
        "1 1 1 1 1 . . . .",
        "0 0 0 0 0 0 . . .",
    }, "H 0-4,7; H 0-5,8; H 0-4,8", "0 0 1", 2, "x1")]
    [InlineData("StaticBlock", 0, new[]
    {
        "S . S . . . . . .",
        "0 0 0 S U . . . .",
    }, "S 0,7 2,7; H 0-2,8; S 4,8", "2 2 2", 3, "x1")]
    [InlineData("StaticBlock", 2, new[]
    {
        "S . . . . . . . .",
        "0 0 0 . . . . . .",
    }, "S 0,7", "1", 3, "x2")]
    [InlineData("ShadowBlock", 9, new[] { "0+ 0+ 0+ .+ . . . . ." }, "H 0-2,8; ~S 0-2,8; S 3,8", "0 3 3", 4, "x1")]
    [InlineData("ShadowBlock", 9, new[] { "0 0 0 . . . . . ." }, "H 0-2,8", "0", 0, "x0")]
    [InlineData("StopRadiationBlock", 7, new[]
    {
        "R? . . . . . . . .",
        "R? R? 0 . . . . . .",
    }, "H 0-2,8", "2", 3, "x全部")]
    [InlineData("CountRadiationBlock", 5, new[]
    {
        "0 0 R? . . . . . .",
        "0 R? R? . . . . . .",
    }, "H 0-2,8; H 0-2,7", "2 3", 5, "x2")]
    public void Each_kind_counts_only_its_own_groups_and_never_beyond_its_target(
        string type, int count, string[] board, string groups, string countsAfterEach, int target, string tip)
    {
        var f = new BoardFixture();
        f.Load(board);
        LevelGoal goal = Make(type, count);
        // StaticBlock adds the S cells on the board to its configured count, 0 + 3 or 2 + 1.
        // ShadowBlock and StopRadiationBlock ignore the count: 9 with four marks gives 4, and 7
        // with three radiation blocks gives 3.
        Assert.Equal(target, goal.GoalCount);

        var counts = new List<int>();
        foreach (RemoveUnit unit in Groups(f, groups))
        {
            goal.IncreaseCount(unit);
            counts.Add(goal.CurCount);
        }

        Assert.Equal(countsAfterEach, string.Join(" ", counts));
        // Counting must leave the target alone; here it was set once by Init.
        Assert.Equal(target, goal.GoalCount);
        // The tip is the remaining number after an x, except for StopRadiationBlock, which shows a
        // fixed word.
        Assert.Equal(tip, goal.CountTipStr);
        Assert.Equal(target - goal.CurCount, goal.RemainCount);
    }

    [Fact]
    public void The_stop_radiation_target_follows_the_board_at_each_refresh_starting_the_count_again()
    {
        var f = new BoardFixture();
        int refreshed = 0;
        // Subscribed before Make, because Init already raises one RefreshGoal.
        EventCenter.Add(GameView.EventKeys.RefreshGoal, () => refreshed++);
        f.Load("R? R? . . . . . . .");
        LevelGoal goal = Make("StopRadiationBlock", 0);
        Assert.Equal((0, 2, 1), (goal.CurCount, goal.GoalCount, refreshed));

        // one removed, then the radiation spreads to three before the round ends
        goal.IncreaseCount(Groups(f, "S 0,8")[0]);
        // Cell 0 is emptied and filled again and cell 2 gains a block, so with the untouched cell
        // 1 there are now three.
        f.Cell(0, 8).RemoveAllBlock(false);
        f.Put<RadiationBlock>(0, 8, BoardFixture.Blue);
        f.Put<RadiationBlock>(2, 8, BoardFixture.Blue);
        // Changes on the board alone do not move the count; it restarts only at Refresh.
        Assert.Equal(1, goal.CurCount);
        goal.Refresh();
        Assert.Equal((0, 3, 2), (goal.CurCount, goal.GoalCount, refreshed));

        // CheckStatus counts the group and then tells whether the goal is met: 2 of 3 is false,
        // and the third makes it true.
        Assert.False(goal.CheckStatus(Groups(f, "S 0-1,8")[0]));
        Assert.True(goal.CheckStatus(Groups(f, "S 2,8")[0]));
        Assert.True(goal.IsComplete);
    }

    /// <summary>
    /// Three radiation blocks are counted in each row. With a target of 5 and none left the goal
    /// cannot be met, so it fails; a fourth block on the board keeps it open, and a target of 3 is
    /// already met.
    /// </summary>
    [Theory]
    [InlineData(5, "R? R? R? . . . . . .", true)]
    [InlineData(5, "R? R? R? R? . . . . .", false)]
    [InlineData(3, "R? R? R? . . . . . .", false)]
    public void The_count_radiation_goal_fails_its_owner_when_none_is_left_and_it_is_not_met(int count, string bottomRow, bool fails)
    {
        var f = new BoardFixture();
        // Starts as running, so that the game over shows as a change to false.
        f.Game.GameStatus = true;
        f.Load(bottomRow);
        var level = new GameLevel();
        LevelGoal goal = Make("CountRadiationBlock", count);
        // The goal reports its failure through this owner, whose OnFail ends the current board's
        // game.
        goal.GameEvent = level;
        goal.IncreaseCount(Groups(f, "H 0-2,8")[0]);
        // The group was only counted, so its cells are emptied by hand before Refresh looks for
        // remaining radiation.
        for (int x = 0; x < 3; x++)
        {
            f.Cell(x, 8).RemoveAllBlock(false);
        }

        goal.Refresh();

        // Unlike the stop goal, this one keeps its count through Refresh.
        Assert.Equal(3, goal.CurCount);
        Assert.Equal(fails, f.Game.Calls.Contains("OnGameOver"));
        Assert.Equal(!fails, f.Game.GameStatus);
    }
}
