/*
 * Plays the spending of energy in a headless app: what is charged, when, and what the player sees
 * if a game cannot start. The tests put the stored energy in the preferences through the prepare
 * callback, then either call CheckPower or click the home screen's start buttons. Simulated time
 * moves only when a test runs frames, seconds or until settled, so checks made between those calls
 * see the state in the middle of an animation. The results are read from the user record, the view
 * stacks, the energy widget and the event log.
 */
using System.Linq;
using Common;
using GameMode.LevelGame;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class EnergyTests
{
    [Fact]
    public void With_too_little_energy_the_popup_opens_and_the_callback_never_runs()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 1));
        bool ran = false;

        GameManager.Instance.CheckPower(2, () => ran = true);
        app.RunUntilSettled();

        Assert.False(ran);
        Assert.Equal(1, GameManager.User.Power);
        Assert.NotNull(app.View<PopPowerNotEnough>());
    }

    [Fact]
    public void With_enough_energy_it_is_spent_before_the_callback()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 1));
        int seen = -1;

        // No frame is run before the check, so the callback has to run inside CheckPower itself.
        // It must see 0: a callback that ran before the charge would see 1, and one that never ran
        // would leave -1.
        GameManager.Instance.CheckPower(1, () => seen = GameManager.User.Power);

        Assert.Equal(0, seen);
    }

    [Fact]
    public void Starting_endless_mode_spends_two_flies_the_icon_and_opens_the_game_after_a_second()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 2));
        HomeView home = app.View<HomeView>()!;

        app.Click(home.unlimitedStartGameBtn);

        // The charge and the top mask are there at the click, before any frame has run; only the
        // opening of the game waits for the icon.
        Assert.Equal(0, GameManager.User.Power);
        Assert.True(app.UI.IsTopMaskOn);
        Assert.Contains("#endless_mode", AppLog.EventNames(app.World));
        // The two waits stand on either side of the one-second mark: at 0.9 seconds home is still
        // the only main view, and at 1.1 the mask is gone.
        app.RunSeconds(0.9);
        Assert.Single(app.UI.MainStack.Views);
        // Clicks meet the blocker while the icon flies: no second start, no second charge.
        for (int i = 0; i < 4; i++)
        {
            app.Click(home.levelStartGameBtn);
        }
        app.RunSeconds(0.2);
        Assert.False(app.UI.IsTopMaskOn);
        app.RunUntilSettled();
        Assert.IsType<EndlessGameView>(app.UI.MainStack.Views[^1].SubView);
        Assert.Equal(0, GameManager.User.Power);
        Assert.Equal(2, app.UI.MainStack.Views.Count);
    }

    [Fact]
    public void One_energy_opens_the_energy_popup_for_endless_and_the_event_is_still_recorded()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 1));
        GamePower power = app.UI.Root!.FindDeep("GamePower")!.GetComponent<GamePower>()!;

        app.Click(app.View<HomeView>()!.unlimitedStartGameBtn);
        app.RunUntilSettled();

        Assert.Equal(1, GameManager.User.Power);
        Assert.NotNull(app.View<PopPowerNotEnough>());
        // With the popup open the widget stays at its slid-in place, SlideDistance from its
        // origin, and shows the energy that was not spent.
        Assert.Equal(power.OriginPos.Y + GamePower.SlideDistance, power.Node.Position.Y);
        Assert.Equal("1", power.powerTxt.Text);
        // The event is recorded once for the press, although no game opens.
        Assert.Equal(1, AppLog.EventNames(app.World).Count(n => n == "#endless_mode"));
    }

    [Fact]
    public void The_energy_widget_is_hidden_at_rest_above_the_canvas_and_shown_while_it_spends()
    {
        HeadlessApp app = AppFixture.AtHome();
        GamePower power = app.UI.Root!.FindDeep("GamePower")!.GetComponent<GamePower>()!;
        Assert.False(power.Node.Active);

        app.Click(app.View<HomeView>()!.levelStartGameBtn);
        // Half a second falls within the spending animation; once all has settled the widget is
        // back at its origin and inactive.
        app.RunSeconds(0.5);
        Assert.True(power.Node.Active);

        app.RunUntilSettled();
        Assert.Equal(power.OriginPos, power.Node.Position);
        Assert.False(power.Node.Active);
    }
    /// <summary>
    /// The ways to ask for a level when none can be played: from home, from the pass popup and from
    /// the game-over popup.
    /// </summary>
    public enum LevelStart
    {
        HomeAllPassed,
        HomeUnreadableFile,
        NextLevelAllPassed,
        RestartPastTheEnd,
    }

    [Theory]
    [InlineData(LevelStart.HomeAllPassed)]
    [InlineData(LevelStart.HomeUnreadableFile)]
    [InlineData(LevelStart.NextLevelAllPassed)]
    [InlineData(LevelStart.RestartPastTheEnd)]
    public void A_level_that_cannot_start_costs_nothing_and_its_notice_leads_home(LevelStart path)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, 5);
            // A stored level of 60 is already past the end, while 59 is still the last playable
            // one. The other paths start from 59 so that the file or a later change of the record
            // is what stops them.
            w.Preferences.SetInt(User.GameLevelKey, path == LevelStart.HomeAllPassed ? 60 : 59);
        });
        string notice = GameManager.Language.LevelEndTipDes;
        switch (path)
        {
            case LevelStart.HomeAllPassed:
                app.Click(app.View<HomeView>()!.levelStartGameBtn);
                break;
            case LevelStart.HomeUnreadableFile:
                // The text breaks off in the middle of a level, so it cannot be parsed. This path
                // expects the notice about a missing configuration in place of the one about the
                // last level.
                PuzzleGame.Config = LevelConfigLoader.TryParse("{ \"levels\": [ { \"roundCount\": ");
                notice = GameManager.Language.LevelConfigMissingTip;
                app.Click(app.View<HomeView>()!.levelStartGameBtn);
                break;
            default:
                // The last level is on the board; then the player record moves past it (a pass, or the debug panel).
                app.UI.PushMain(new LevelGameViewData());
                app.RunUntilSettled();
                GameManager.User.GameLevel = 60;
                if (path == LevelStart.NextLevelAllPassed)
                {
                    app.UI.PushPop(new PopPassLevelData(0));
                    app.RunUntilSettled();
                    app.Click(app.View<PopPassLevel>()!.nextLevelBtn);
                }
                else
                {
                    app.UI.PushPop(new PopLevelGameOverData());
                    app.RunUntilSettled();
                    app.Click(app.View<PopLevelGameOver>()!.restartBtn);
                }
                break;
        }
        app.RunUntilSettled();

        Assert.Equal(5, GameManager.User.Power);
        // The store is read as well as the record in memory; the default of -1 keeps a missing key
        // from passing as a balance.
        Assert.Equal(5, app.World.Preferences.GetInt(User.PowerKey, -1));
        PopTip tip = app.View<PopTip>()!;
        Assert.Equal(notice, tip.des.Text);
        app.Click(tip.sureBtn);
        app.RunUntilSettled();
        // Home must be the only main view left, so on the paths that had a game open its screen
        // has to be gone as well.
        Assert.IsType<HomeView>(Assert.Single(app.UI.MainStack.Views).SubView);
        Assert.Empty(app.UI.PopStack.Views);
        Assert.Equal(5, GameManager.User.Power);
    }
}
