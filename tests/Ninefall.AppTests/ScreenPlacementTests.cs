/*
 * Opens the home, endless and level screens in a headless app and compares where named widgets end
 * up with fixed design coordinates. Open starts an app with a given notch height, pushes the
 * wanted screen and waits until it settles; Find then picks that screen's view and searches its
 * node tree by name. The theories compare single widgets, with and without a notch, while the goal
 * test measures a row of generated items against one another. Positions are read only after
 * settling, because views arrive and animate over several frames.
 */
using System;
using System.Numerics;
using GameMode.LevelGame;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// The full-screen views place their widgets by rule: each lands where the portrait screen has it,
/// and a notch pushes the top bar and what hangs from it down while the board stays put.
/// </summary>
public sealed class ScreenPlacementTests
{
    /// <summary>
    /// Public because the public theory methods take it as a parameter, and C# rejects a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum Screen
    {
        Home,
        Endless,
        Level,
    }

    /// <summary>
    /// Centre positions for a screen without a notch, x first, with y growing downwards. x = 540 is
    /// the middle line, so pairs mirror around it: LevelChip at 276 and RoundCount at 804 both lie
    /// 264 away. The five lower home buttons run from 180 to 900 in steps of 180.
    /// </summary>
    public static TheoryData<Screen, string, float, float> Places => new()
    {
        { Screen.Home, "BestScore", 248f, 120f },
        { Screen.Home, "EnergyBadge", 876f, 120f },
        { Screen.Home, "Logo", 540f, 470f },
        { Screen.Home, "Title", 540f, 740f },
        { Screen.Home, "Crown", 540f, 830f },
        { Screen.Home, "AllRemove", 540f, 900f },
        { Screen.Home, "LevelStartGameBtn", 540f, 1065f },
        { Screen.Home, "UnlimitedStartGameBtn", 540f, 1247f },
        { Screen.Home, "DailyStartGameBtn", 465f, 1429f },
        { Screen.Home, "DailyCalendarBtn", 825f, 1429f },
        { Screen.Home, "LanguageBtn", 180f, 1660f },
        { Screen.Home, "GuideBtn", 360f, 1660f },
        { Screen.Home, "SettingBtn", 540f, 1660f },
        { Screen.Home, "StatsBtn", 720f, 1660f },
        { Screen.Home, "ReplaysBtn", 900f, 1660f },
        { Screen.Level, "HomeBtn", 104f, 120f },
        { Screen.Level, "ScoreTxt", 540f, 130f },
        { Screen.Level, "EnergyBadge", 876f, 120f },
        { Screen.Level, "LevelChip", 276f, 232f },
        { Screen.Level, "RoundCount", 804f, 232f },
        { Screen.Level, "BoardFrame", 540f, 830f },
        { Screen.Level, "Board", 540f, 830f },
        { Screen.Level, "StartBtn", 540f, 1580f },
        { Screen.Level, "ClearSlotsBtn", 168f, 1580f },
        { Screen.Level, "ClearControlPanelBtn", 912f, 1580f },
        { Screen.Level, "ComboTxt", 540f, 1448f },
        { Screen.Level, "GoalElement", 540f, 336f },
        { Screen.Endless, "ChallengeEffect", 540f, 336f },
        { Screen.Endless, "RoundCountHolder", 540f, 104f },
        { Screen.Endless, "ChallengeResultPlace", 540f, 470f },
        { Screen.Endless, "RefreshToolBtn", 912f, 1580f },
        { Screen.Endless, "Board", 540f, 830f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void EachWidgetLandsInItsPlace(Screen screen, string name, float x, float y)
    {
        // The table holds for a notch of zero; another height would move the top rows and break
        // their expected y.
        HeadlessApp app = Open(screen, notch: 0);
        // Rounding to whole units keeps small fractions from layout arithmetic from failing the
        // comparison.
        Assert.Equal(new Vector2(x, y), Rounded(Find(app, screen, name).WorldPosition));
    }

    [Theory]
    [InlineData(Screen.Home, "BestScore", true)]
    [InlineData(Screen.Home, "EnergyBadge", true)]
    [InlineData(Screen.Home, "LevelStartGameBtn", false)]
    [InlineData(Screen.Level, "HomeBtn", true)]
    [InlineData(Screen.Level, "ScoreTxt", true)]
    [InlineData(Screen.Level, "LevelChip", true)]
    [InlineData(Screen.Level, "Board", false)]
    [InlineData(Screen.Level, "StartBtn", false)]
    [InlineData(Screen.Endless, "RoundCountHolder", true)]
    public void ANotchPushesTheTopBarDown(Screen screen, string name, bool underTheNotch)
    {
        const int Notch = 90;
        // The position is a Vector2 value taken before the second app starts, so the later Open
        // cannot change it.
        Vector2 without = Find(Open(screen, notch: 0), screen, name).WorldPosition;
        Vector2 with = Find(Open(screen, notch: Notch), screen, name).WorldPosition;
        // The shift is compared without rounding and in both axes: a top widget at (276, 232) must
        // move to (276, 322), and the others must not move at all.
        Assert.Equal(without + new Vector2(0f, underTheNotch ? Notch : 0f), with);
    }

    [Fact]
    public void TheGoalRowsSitSideBySideCentredOnTheGoalPlace()
    {
        HeadlessApp app = Open(Screen.Level, notch: 0);
        // The element is filled directly instead of through a level's own configuration, which
        // lets the test choose goals of unequal width.
        LevelGoalElement goals = app.View<LevelGameView>()!.goalElement;
        // Rows of three widths: five tiles, three in a column, one.
        goals.GenerateItem(new[] { Goal("FiveBlock"), Goal("Vertical"), Goal("SingleColor") });
        // One frame lets the layout place the new rows before their positions are read.
        app.RunFrames(1);
        // Also fails if a row from an earlier fill were still listed beside the three new ones.
        Assert.Equal(3, goals.Items.Count);
        // Starting from the opposite extremes lets the first row set both edges whatever its
        // position.
        float left = float.MaxValue;
        float right = float.MinValue;
        for (int i = 0; i < goals.Items.Count; i++)
        {
            Node row = goals.Items[i].Node;
            Assert.Equal(336f, MathF.Round(row.WorldPosition.Y));
            // WorldPosition is the row's centre, so an edge lies half a width away: a row 100 wide
            // at 540 spans 490 to 590.
            left = MathF.Min(left, row.WorldPosition.X - row.Size.X / 2f);
            right = MathF.Max(right, row.WorldPosition.X + row.Size.X / 2f);
            if (i > 0)
            {
                Node before = goals.Items[i - 1].Node;
                // Left edge of this row minus right edge of the one before. With centres at 400
                // and 520 and widths of 100 and 80, that is 480 - 450 = 30. The list must
                // therefore run from left to right.
                float gap = row.WorldPosition.X - row.Size.X / 2f - (before.WorldPosition.X + before.Size.X / 2f);
                Assert.Equal(LevelGoalElement.RowGap, gap, 3);
            }
        }
        // Takes the middle of the whole span, not the mean of the row centres, since the two
        // differ when the widths do. The last argument allows for float error beyond three
        // decimals.
        Assert.Equal(540f, (left + right) / 2f, 3);
    }

    /// <summary>
    /// Looks a goal up by its type name and initialises it before it is handed to the element. An
    /// unknown name is not reported here by the null-forgiving operator; a null goal would fail at
    /// Init.
    /// </summary>
    private static LevelGoal Goal(string type)
    {
        LevelGoal goal = LevelGoalFactory.Instance.GetGoal(type)!;
        goal.Init(new LevelGoalConfig { Type = type, Count = 3 }, Platform.Color.White);
        return goal;
    }

    private static HeadlessApp Open(Screen screen, int notch)
    {
        // The notch and the stored power are set in the prepare callback, so they are in place
        // before the home screen is built.
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Build.NotchHeight = notch;
            w.Preferences.SetInt(User.PowerKey, 10);
        });
        // Home needs no case, because AtHome already ends on that screen.
        switch (screen)
        {
            case Screen.Endless:
                app.UI.PushMain(new EndlessGameViewData());
                break;
            case Screen.Level:
                app.UI.PushMain(new LevelGameViewData());
                break;
        }
        // Fails here, and not later with a misleading position, if the screen is still loading or
        // moving.
        Assert.True(app.RunUntilSettled());
        return app;
    }

    private static Node Find(HeadlessApp app, Screen screen, string name)
    {
        // The default arm serves Level, so a new Screen value would silently search the level view
        // until it gets its own arm here and a case in Open.
        ViewBase view = screen switch
        {
            Screen.Home => app.View<HomeView>()!,
            Screen.Endless => app.View<EndlessGameView>()!,
            _ => app.View<LevelGameView>()!,
        };
        return view.Node.FindDeep(name) ?? throw new InvalidOperationException($"no {name} on {screen}");
    }

    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
