/*
 * Checks how a GameLevel builds its goals from a config and decides that it has passed or failed.
 * The tests create a BoardFixture first, then mostly use Built to run Init and InitGoals, and feed
 * the level groups parsed by LevelGoalTests.Groups. Those groups are only reported to the level
 * and nothing is cleared, so a test changes the cells itself when the board matters.
 */
using System.Collections.Generic;
using System.Linq;
using Blocks;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;
using Xunit;

namespace Ninefall.Tests.Modes;

/// <summary>A level's goals: how they are built from its entries and how a level judges them met.</summary>
public sealed class GameLevelTests
{
    /// <summary>
    /// Gives every entry a count of 3. Init must come before InitGoals, which builds from the
    /// config Init was given, and callers create their BoardFixture before calling this.
    /// </summary>
    private static GameLevel Built(params string[] types)
    {
        var level = new GameLevel();
        level.Init(new LevelConfig
        {
            Goal = types.Select(t => new LevelGoalConfig { Type = t, Count = 3 }).ToList(),
            BlockCount = 3,
            RoundCount = 5,
        });
        level.InitGoals();
        return level;
    }

    /// <summary>
    /// Names match by exact case, so in the first row singleColor stops the building and the valid
    /// Horizontal after it is not made. In the last row the first name fails and the goal list
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData("SingleColor singleColor Horizontal", "SingleColorRemoveGoal", "singleColor")]
    [InlineData("Vertical FiveBlock Nope", "VerticalRemoveGoal FiveBlockRemoveGoal", "Nope")]
    [InlineData("horizontal SingleColor", "", "horizontal")]
    public void An_unknown_type_ends_the_building_with_two_log_lines_and_the_goals_before_it_stay(string types, string built, string unknown)
    {
        var f = new BoardFixture();

        GameLevel level = Built(types.Split(' '));

        Assert.Equal(built, string.Join(" ", level.Goals.Select(g => g.GetType().Name)));
        Assert.All(level.Goals, g => Assert.Same(level, g.GameEvent));
        // The factory logs the unknown name first, then the level logs that its goals could not be
        // set up.
        string[] errors = [.. f.World.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)];
        Assert.Equal(2, errors.Length);
        Assert.Equal($"Level Goal Factory -> 未找到目标类型！[{unknown}]", errors[0]);
        Assert.StartsWith("Game Level -> 关卡目标初始化失败！ \n", errors[1]);
    }

    /// <summary>
    /// Three goals meet three colours, so drawing without repeats must use each colour exactly
    /// once. Several seeds vary the order of the draw.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Goals_as_many_as_the_colours_take_each_colour_once(ulong seed)
    {
        var f = new BoardFixture(seed);

        GameLevel level = Built("SingleColor", "ColorVertical", "ColorFiveBlock");

        Assert.Equal(3, level.Goals.Count);
        Assert.All(PuzzleGame.BlockColors, c => Assert.Single(level.Goals, g => g.Pattern.IsSame(c)));
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Four entries exceed the three colours, so no goal is built at all. With nothing left to
    /// meet, the first group passes the level, and the second returns false because the pass is
    /// reported only once.
    /// </summary>
    [Fact]
    public void More_goal_entries_than_colours_give_no_goals_and_the_first_group_passes()
    {
        var f = new BoardFixture();
        f.Load("0 0 0 . . . . . .");

        GameLevel level = Built("SingleColor", "SingleColor", "Horizontal", "Vertical");

        Assert.Empty(level.Goals);
        Assert.Contains(f.World.Log.Lines, l => l.Text == "Level Goal -> 目标数配置大于方块数，请检查配置");
        Assert.True(level.CheckLevelGoal(LevelGoalTests.Groups(f, "S 0,8")[0]));
        Assert.True(level.IsPass);
        Assert.False(level.CheckLevelGoal(LevelGoalTests.Groups(f, "S 0,8")[0]));
    }

    [Fact]
    public void A_goal_once_met_stays_met_though_its_count_falls_and_the_level_passes_with_the_last_goal_only_once()
    {
        var f = new BoardFixture();
        // radiation of a colour no goal can draw, so only the radiation goal counts its groups
        Color apart = Color.FromHex("#202020");
        // Two radiation blocks are on the board before the goals are built, which makes the stop
        // goal's target 2 whatever the config's count of 3 says.
        f.Put<RadiationBlock>(0, 8, apart);
        f.Put<RadiationBlock>(1, 8, apart);
        GameLevel level = Built("StopRadiationBlock", "SingleColor");
        LevelGoal stop = level.Goals[0];
        LevelGoal single = level.Goals[1];
        Assert.Equal(2, stop.GoalCount);
        // whatever colour the single-colour goal drew, give it a row of it
        for (int x = 2; x <= 4; x++)
        {
            f.Cell(x, 7).GenerateBlock(typeof(NormalBlock), single.Pattern);
        }

        // Both radiation blocks are counted, 2 of 2, yet the level returns false because the
        // colour goal is still open.
        Assert.False(level.CheckLevelGoal(LevelGoalTests.Groups(f, "H 0-1,8")[0]));
        Assert.True(stop.IsComplete);
        // The first two were counted but not removed, so a third makes the refreshed target 3 and
        // restarts the count at 0. Completion is remembered apart from these numbers.
        f.Put<RadiationBlock>(6, 8, apart);
        stop.Refresh();
        Assert.Equal((0, 3), (stop.CurCount, stop.GoalCount));
        Assert.True(stop.IsComplete);

        // Two of the three needed blocks leave the level open; the next group brings the third and
        // passes it.
        Assert.False(level.CheckLevelGoal(LevelGoalTests.Groups(f, "H 2-3,7")[0]));
        Assert.True(level.CheckLevelGoal(LevelGoalTests.Groups(f, "H 4,7")[0]));
        Assert.True(level.IsPass);
        Assert.True(single.IsComplete);
        // a passed level counts no more
        Assert.False(level.CheckLevelGoal(LevelGoalTests.Groups(f, "H 0-1,8")[0]));
        Assert.Equal(0, stop.CurCount);
    }

    /// <summary>
    /// OnFail needs neither Init nor goals: it acts on the current board, ending the game and
    /// calling OnGameOver once.
    /// </summary>
    [Fact]
    public void A_level_fails_by_ending_the_current_board()
    {
        var f = new BoardFixture();
        f.Game.GameStatus = true;

        new GameLevel().OnFail();

        Assert.False(f.Game.GameStatus);
        Assert.Equal(["OnGameOver"], f.Game.Calls);
    }

    /// <summary>
    /// Goal and block lists left out of the config become empty lists, not null, so they can go
    /// straight to GenerateSpecialBlocks.
    /// </summary>
    [Fact]
    public void A_level_entry_without_goals_or_blocks_builds_no_goals_and_places_nothing()
    {
        var f = new BoardFixture();
        var level = new GameLevel();

        level.Init(new LevelConfig { BlockCount = 3, RoundCount = 4 });
        level.InitGoals();

        Assert.Empty(level.Goals);
        Assert.Empty(level.SpecialBlocks);
        Assert.Equal((3, 4), (level.BlockCount, level.RoundCount));
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Empty(f.Game.GenerateSpecialBlocks(level.SpecialBlocks, ClearSlotType.NotNormal));
    }
}
