/*
 * Checks that LevelGoalFactory turns a registered name into a new goal of the right class, and
 * that Init then sets its icon, colour and target. The first test asks for each name twice and
 * initialises one of the goals; the second gives near misses and expects null with an error line.
 * Both create a BoardFixture first, as goals may read the board and errors go to its log.
 */
using System;
using GameMode.LevelGame;
using Ninefall.Tests.Board;
using Platform;
using Xunit;

namespace Ninefall.Tests.Modes;

/// <summary>The goal factory and what each kind shows and targets once made.</summary>
public sealed class GoalFactoryTests
{
    // Made with blue as the drawn colour and a count of 4, on an empty board.
    [Theory]
    [InlineData("SingleColor", typeof(SingleColorRemoveGoal), "SingleColorRemoveGoal", null, "drawn", 4)]
    [InlineData("Horizontal", typeof(HorizontalRemoveGoal), "HorizontalRemoveGoal", null, "white", 4)]
    [InlineData("ColorHorizontal", typeof(ColorHorizontalRemoveGoal), "HorizontalRemoveGoal", null, "drawn", 4)]
    [InlineData("Vertical", typeof(VerticalRemoveGoal), "VerticalRemoveGoal", null, "white", 4)]
    [InlineData("ColorVertical", typeof(ColorVerticalRemoveGoal), "VerticalRemoveGoal", null, "drawn", 4)]
    [InlineData("StaticBlock", typeof(StaticBlockRemoveGoal), "StaticBlockRemoveGoal", null, "white", 4)]
    [InlineData("ShadowBlock", typeof(ShadowBlockRemoveGoal), "SingleColorRemoveGoal", "Textures/shadow_block", "grey", 0)]
    [InlineData("FiveBlock", typeof(FiveBlockRemoveGoal), "FiveBlockRemoveGoal", null, "white", 4)]
    [InlineData("ColorFiveBlock", typeof(ColorFiveBlockRemoveGoal), "FiveBlockRemoveGoal", null, "drawn", 4)]
    [InlineData("StopRadiationBlock", typeof(StopRadiationBlockRemoveGoal), "SingleColorRemoveGoal", "Textures/icon_radiation", "white", 0)]
    [InlineData("CountRadiationBlock", typeof(CountRadiationBlockRemoveGoal), "SingleColorRemoveGoal", "Textures/icon_radiation", "white", 4)]
    public void Each_registered_name_makes_a_fresh_goal_of_its_kind_with_its_element_icon_colour_and_target(
        string name, Type kind, string element, string? sprite, string pattern, int target)
    {
        // Needed only for its effect: it sets up the empty board that Init reads.
        _ = new BoardFixture();
        LevelGoal? goal = LevelGoalFactory.Instance.GetGoal(name);

        Assert.IsType(kind, goal);
        // Goals carry their own counts, so two requests for one name must not share an object.
        Assert.NotSame(goal, LevelGoalFactory.Instance.GetGoal(name));
        // The count of 4 becomes the target except for ShadowBlock and StopRadiationBlock, which
        // count blocks on the board and find 0 here.
        goal!.Init(new LevelGoalConfig { Type = name, Count = 4 }, BoardFixture.Blue);
        Assert.Equal(element, goal.ElementPath);
        Assert.Equal(sprite, goal.SpritePath);
        // The only other word in the rows is grey, which takes the last arm.
        Color expected = pattern switch
        {
            "drawn" => BoardFixture.Blue,
            "white" => Color.White,
            _ => new Color(0.5f, 0.5f, 0.5f, 1f),
        };
        Assert.True(goal.Pattern.IsSame(expected), $"{name} counts {goal.Pattern}, not {expected}");
        Assert.Equal((target, 0, false), (goal.GoalCount, goal.CurCount, goal.IsComplete));
    }

    /// <summary>
    /// Lookup neither trims nor ignores case, and class names are not accepted. Null and the empty
    /// string both log empty brackets, since null is formatted as no text.
    /// </summary>
    [Theory]
    [InlineData("singleColor")]
    [InlineData("SINGLECOLOR")]
    [InlineData("SingleColorRemoveGoal")]
    [InlineData("RadiationBlock")]
    [InlineData(" Horizontal")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_not_registered_exactly_makes_no_goal_and_is_logged(string? name)
    {
        var f = new BoardFixture();

        Assert.Null(LevelGoalFactory.Instance.GetGoal(name));

        Assert.Contains(f.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text == $"Level Goal Factory -> 未找到目标类型！[{name}]");
    }
}
