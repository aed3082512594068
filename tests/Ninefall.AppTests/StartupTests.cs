/*
 * Starts the headless app with prepared preferences and checks what start-up logs, restores,
 * reports and shows. The prepare callback runs before the start-up sequence, so whatever a test
 * stores there is what the sequence reads. Start returns with the sequence done but the home
 * screen not yet made; running frames brings it up. State is then read from the static GameManager
 * or from the world's recorded log, analytics and preferences.
 */
using System;
using System.Linq;
using Common;
using Platform;
using Platform.Assets;
using UI;
using UI.View;
using Xunit;

namespace Ninefall.AppTests;

public sealed class StartupTests
{
    [Fact]
    public void The_sequence_runs_in_order_and_the_home_screen_is_made_after_it()
    {
        HeadlessApp app = HeadlessApp.Start(prepare: w => w.Preferences.SetInt(User.MaxScoreKey, 77));
        HeadlessServices world = app.World;

        int gap = AppLog.IndexOf(world, "Game -> 距离上次退出游戏0s");
        int energy = AppLog.IndexOf(world, "User -> Power 线下增加的体力数");
        int sdk = AppLog.IndexOf(world, "Game -> 初始化第三方SDK");
        int launch = AppLog.IndexOf(world, "[#app_launch]");
        // A missing entry has a negative index. Testing only the first against zero is enough,
        // because the strictly rising chain then forces the others above it; without that test, a
        // first index of -1 would pass.
        Assert.True(gap >= 0 && gap < energy && energy < sdk && sdk < launch, $"{gap} {energy} {sdk} {launch}");
        Assert.Equal(60, world.Build.TargetFrameRate);
        // The screen must not exist until frames run, even though the sequence has finished.
        Assert.Null(app.View<HomeView>());

        app.RunUntilSettled();

        HomeView home = Assert.IsType<HomeView>(app.View<HomeView>());
        Assert.Equal("77", home.maxScore.Text);
        Assert.Equal("关卡模式", home.levelModeBtnTxt.Text);
        Assert.NotNull(PuzzleGame.Config);
    }

    [Fact]
    public void Cached_home_templates_still_wait_for_the_end_of_the_sequence()
    {
        HeadlessApp app = HeadlessApp.Start(prepare: w =>
        {
            // Everything the home screen needs is in the cache before start-up.
            ViewTemplates.Register(w.Assets);
            ScreenCatalogue.Register(w.Assets);
            // Loads both the container template and the home template; leaving either out would
            // make the home screen wait for a load and hide what is tested here. The two frames
            // let the loads complete.
            AssetMgr.Load<NodeTemplate>(ViewStack.BaseViewAddress, null);
            AssetMgr.Load<NodeTemplate>(ViewTemplates.AddressOf(typeof(HomeView)), null);
            w.RunFrames(2, 1f / 60f);
            w.Preferences.SetInt(User.MaxScoreKey, 5);
        });

        Assert.Null(app.View<HomeView>());
        // With both templates cached a single frame is enough, yet the check above shows that the
        // cache does not bring the screen forward into the sequence.
        app.RunFrames(1);
        Assert.Equal("5", app.View<HomeView>()!.maxScore.Text);
    }

    [Fact]
    public void The_analytics_client_gets_the_build_settings_and_the_user()
    {
        HeadlessApp app = HeadlessApp.Start();

        var setup = app.World.Analytics.Setup!.Value;
        // Only the shape of the id is checked, 18 lowercase ASCII letters or digits, so the test
        // does not depend on its value.
        Assert.Equal(18, setup.ClientId.Length);
        Assert.All(setup.ClientId, c => Assert.True(char.IsAsciiDigit(c) || char.IsAsciiLetterLower(c)));
        Assert.Equal(BuildSettings.Channel, setup.Channel);
        Assert.Equal(app.World.Build.Version, setup.AppVersion);
        Assert.True(setup.MainlandRegion);
        string user = GameManager.User.UserId;
        Assert.Equal(user, app.World.Analytics.UserId);
        // Single with a predicate fails on a second launch event as well as on a missing one.
        TrackedEvent launch = Assert.Single(app.World.Analytics.Events, e => e.Name == "#app_launch");
        Assert.Equal(user, launch.Properties["#user_id"]);
    }

    [Fact]
    public void A_gap_of_25_minutes_regenerates_energy_and_quitting_stores_the_time()
    {
        HeadlessApp app = HeadlessApp.Start(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, 4);
            // 1500 seconds before now is 25 minutes. Over that gap the stored power of 4 grows by
            // 2 to the 6 checked below.
            w.Preferences.SetInt(GameManager.LastEndGameKey, TimeUtil.Timestamp - 1500);
        });

        Assert.Equal(1500, GameManager.Instance.LaunchGameGap);
        Assert.Equal(6, GameManager.User.Power);
        // Moves the clock so that the time stored on quitting differs from the launch time;
        // otherwise a value saved at start-up would pass too.
        app.World.Clock.AdvanceSeconds(42);
        app.World.Lifecycle.RaiseQuit();
        Assert.Equal(TimeUtil.Timestamp, app.World.Preferences.GetInt(GameManager.LastEndGameKey, 0));
    }

    /// <summary>
    /// One row raises focus lost then regained, the other pause then resume. The first flag is
    /// false for focus and true for pause, because losing focus reports false while pausing reports
    /// true.
    /// </summary>
    [Theory]
    [InlineData(true, false, "#app_focus", "#app_focus_status")]
    [InlineData(false, true, "#app_pause", "#app_pause_status")]
    public void Focus_and_pause_changes_are_reported_with_their_flag(bool focus, bool pause, string name, string property)
    {
        HeadlessApp app = HeadlessApp.Start();
        if (focus)
        {
            app.World.Lifecycle.RaiseFocus(false);
            app.World.Lifecycle.RaiseFocus(true);
        }
        if (pause)
        {
            app.World.Lifecycle.RaisePause(true);
            app.World.Lifecycle.RaisePause(false);
        }

        // Filters by event name but keeps the recorded order, so swapped, missing or repeated
        // reports all fail.
        object[] flags = app.World.Analytics.Events.Where(e => e.Name == name).Select(e => e.Properties[property]).ToArray();
        Assert.Equal(new object[] { focus ? false : true, focus ? true : false }, flags);
    }

    /// <summary>
    /// Matching is exact: a different case, a leading space, an empty string or an unknown name all
    /// fall back to Simplified Chinese.
    /// </summary>
    [Theory]
    [InlineData("English", ELanguage.English)]
    [InlineData("TraditionalChinese", ELanguage.TraditionalChinese)]
    [InlineData("english", ELanguage.SimplifiedChinese)]
    [InlineData("", ELanguage.SimplifiedChinese)]
    [InlineData("Klingon", ELanguage.SimplifiedChinese)]
    [InlineData(" English", ELanguage.SimplifiedChinese)]
    public void The_stored_language_is_restored_only_by_its_exact_name(string stored, ELanguage expected)
    {
        HeadlessApp app = HeadlessApp.Start(prepare: w => w.Preferences.SetString(GameManager.LanguageKey, stored));
        app.RunUntilSettled();

        Assert.Equal(expected, GameManager.LanguageType);
        Assert.Equal(GameManager.Language.LevelModeStartBtn, app.View<HomeView>()!.levelModeBtnTxt.Text);
        // The fallback must not overwrite the preference. The default "?" makes a deleted key fail
        // even where the stored text is empty.
        Assert.Equal(stored, app.World.Preferences.GetString(GameManager.LanguageKey, "?"));
    }

    [Fact]
    public void A_stored_language_of_the_wrong_type_starts_in_simplified_chinese()
    {
        // Stores a number under a key that is read as text; start-up must neither throw nor take
        // the number as a language.
        HeadlessApp app = HeadlessApp.Start(prepare: w => w.Preferences.SetInt(GameManager.LanguageKey, 2));
        app.RunUntilSettled();
        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);
    }

    [Fact]
    public void The_first_launch_skips_the_splash_advertisement_and_the_next_one_asks_for_it()
    {
        HeadlessApp first = HeadlessApp.Start(developmentBuild: false);
        first.RunUntilSettled();
        // Compares the full list of matching events, so the flag must be reported once and not
        // merely be present.
        Assert.Equal(new object[] { true }, first.World.Analytics.Events.Where(e => e.Name == "#new_user").Select(e => e.Properties["#new_user"]));
        Assert.True(first.Splash.IsClosed);
        Assert.Null(first.World.Ads.Splash);

        // This app has its own preferences, so the mark of an earlier launch is set by hand.
        HeadlessApp second = HeadlessApp.Start(developmentBuild: false, prepare: w => w.Preferences.SetInt(User.NewPlayerKey, 0));
        second.RunUntil(() => second.World.Ads.Splash is not null);
        Assert.Equal(new object[] { false }, second.World.Analytics.Events.Where(e => e.Name == "#new_user").Select(e => e.Properties["#new_user"]));
        Assert.True(second.RunUntil(() => second.Splash.IsClosed, 3d));
    }
}
