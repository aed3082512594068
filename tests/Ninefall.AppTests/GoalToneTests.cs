using GameMode.LevelGame;
using Platform;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>A colour goal's icons show the colour as the board's tiles draw it, so the two are seen as one.</summary>
public sealed class GoalToneTests
{
    [Theory]
    [InlineData("#1E588D")]
    [InlineData("#F7D967")]
    public void A_colour_goals_icons_take_the_tone_of_its_tiles(string code)
    {
        AppFixture.AtHome();
        Color colour = Color.FromHex(code);
        LevelGoal goal = LevelGoalFactory.Instance.GetGoal("SingleColor")!;
        goal.Init(new LevelGoalConfig { Type = "SingleColor", Count = 10 }, colour);
        var item = new LevelGoalItemElement(new TextNode());
        var icon = new ImageNode("Icon");
        item.icons.Add(icon);

        item.Init(goal);

        Assert.True(icon.Color.IsSame(Common.BlockTone.Face(colour)), $"#{icon.Color.ToHexDigits()}");
    }
}
