/*
 * Drives the energy popup's rewarded advertisement from the click to the granted energy, in a
 * headless app whose ad service is either simulated or scripted. The tests before the last start
 * in EnergyPopup, which leaves the player at zero energy with PopPowerNotEnough open; a click on
 * receivePowerBtn sends the request, and stepping frames or seconds lets load, show and close take
 * effect. Results are read from static state such as GameManager.User and AdManager.Instance as
 * well as from the app's world, so the app has to be built before they are read. The last test
 * follows the revive button of the game result popup.
 */
using System.Linq;
using System.Numerics;
using Ad;
using Platform.Ads;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class RewardedAdTests
{
    /// <summary>
    /// Two reward seconds leave room to see CanClose false first and true after 2.1 s; the other
    /// settings stay those of Instant.
    /// </summary>
    private static readonly AdSimulationSettings Quick = AdSimulationSettings.Instant with { RewardSeconds = 2d };

    /// <summary>
    /// Stores zero energy, so the level start button is refused and opens PopPowerNotEnough instead
    /// of a game. The check for that popup makes a broken setup fail here and not as a null
    /// reference later in the test. Quick applies when no settings are passed.
    /// </summary>
    private static HeadlessApp EnergyPopup(bool development, AdSimulationSettings? ads = null)
    {
        HeadlessApp app = AppFixture.AtHome(development, ads ?? Quick, w => w.Preferences.SetInt(User.PowerKey, 0));
        app.Click(app.View<HomeView>()!.levelStartGameBtn);
        app.RunUntilSettled();
        Assert.NotNull(app.View<PopPowerNotEnough>());
        return app;
    }

    [Fact]
    public void A_development_build_answers_true_at_once_without_advertisement_mask_or_event()
    {
        HeadlessApp app = EnergyPopup(development: true);

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);

        // The test steps no frame after the click, so the energy has gone from 0 to 5 within the
        // click itself.
        Assert.Equal(5, GameManager.User.Power);
        Assert.DoesNotContain("#reward_ad_request", AppLog.EventNames(app.World));
        Assert.Null(app.World.Ads.Rewarded);
        Assert.False(app.UI.IsLoadingMaskOn);
    }

    [Fact]
    public void A_release_build_loads_under_the_mask_shows_and_rewards_when_it_comes_on_screen()
    {
        HeadlessApp app = EnergyPopup(development: false);

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        Assert.True(app.UI.IsLoadingMaskOn);
        Assert.Contains("#reward_ad_request", AppLog.EventNames(app.World));
        // Three frames are far short of the 2 s countdown, so the energy found below was granted
        // when the advertisement appeared, not when it could be closed.
        app.RunFrames(3);

        Assert.False(app.UI.IsLoadingMaskOn);
        Assert.NotNull(app.World.Ads.Rewarded);
        Assert.Equal(5, GameManager.User.Power);
        Assert.Contains("#reward_ad_show", AppLog.EventNames(app.World));
        Assert.Equal(GameManager.Language.GetRewardTip, app.UI.TopStack.ToastElement.Queue[0].msg);
        Assert.True(AdManager.Instance.IsFullScreenAdShowing);
        // The music is at volume 0 while the advertisement covers the screen, and must be above 0
        // again two frames after Close.
        Assert.Equal(0f, app.World.Audio.Sources.First(s => s.Name == "Bgm").Volume);

        Assert.False(app.World.Ads.Rewarded!.CanClose);
        app.RunSeconds(2.1);
        Assert.True(app.World.Ads.Rewarded.CanClose);
        app.Click(app.World.Ads.Rewarded.Root.Find("Close")!);
        app.RunFrames(2);
        Assert.False(AdManager.Instance.IsFullScreenAdShowing);
        Assert.True(app.World.Audio.Sources.First(s => s.Name == "Bgm").Volume > 0f);
        // Rewarded still returns the closed advertisement, so closing shows in its destroyed root
        // and not in a null.
        Assert.True(app.World.Ads.Rewarded.Root.IsDestroyed);
    }

    /// <summary>The energy advertisement's countdown outlasts a toast: both of its toasts would pass unseen under it.</summary>
    [Fact]
    public void Toasts_raised_under_the_overlay_wait_for_it_to_close_and_then_run_their_whole_rhythm()
    {
        HeadlessApp app = EnergyPopup(false, AdSimulationSettings.Instant);
        ToastElement strip = app.UI.TopStack.ToastElement;
        // Where a visible toast rests: the strip's origin moved by Drop along y.
        Vector2 down = strip.OriginPos + new Vector2(0f, ToastElement.Drop);
        LanguageBase language = GameManager.Language;

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        Assert.True(app.RunUntil(() => app.World.Ads.Rewarded?.CanClose == true));
        // Both toasts are queued by now, yet the strip sits at its origin with alpha 0: the queue
        // is held back, not played out of sight.
        Assert.Equal(strip.OriginPos, strip.Node.Position);
        Assert.Equal(0f, strip.Node.GroupAlpha, 3);
        Assert.Equal([language.GetRewardTip, language.GetPowerTip], strip.Queue.Select(t => t.msg));

        app.Click(app.World.Ads.Rewarded!.Root.Find("Close")!);
        Assert.True(app.RunUntil(() => !AdManager.Instance.IsFullScreenAdShowing));
        // The slide in has ended 0.05 s ago and the stay has begun.
        app.RunSeconds(ToastElement.SlideTime + 0.05);
        Assert.Equal(down, strip.Node.Position);
        Assert.Equal(1f, strip.Node.GroupAlpha, 3);
        Assert.Equal(language.GetRewardTip, strip.text.Text);
        // Since the slide ended, 0.05 + StayTime - 0.1 s have passed, which is 0.05 s before the
        // stay ends, so the first toast must still be fully down.
        app.RunSeconds(ToastElement.StayTime - 0.1);
        Assert.Equal(down, strip.Node.Position);
        Assert.Equal(language.GetRewardTip, strip.text.Text);

        // This goes 0.65 s past the end of the first stay. A toast keeps its place in the queue
        // while it shows and leaves when done, so the second is now both the single entry and the
        // text on the strip.
        app.RunSeconds(0.7);
        Assert.Equal(language.GetPowerTip, Assert.Single(strip.Queue).msg);
        Assert.Equal(language.GetPowerTip, strip.text.Text);
        // Two slides and a stay make a whole rhythm; the second toast has already begun, so this
        // outlasts what is left of it.
        app.RunSeconds(2 * ToastElement.SlideTime + ToastElement.StayTime);
        Assert.Empty(strip.Queue);
        Assert.Equal(strip.OriginPos, strip.Node.Position);
    }

    [Fact]
    public void A_toast_the_overlay_covered_half_way_starts_over_once_it_closes()
    {
        HeadlessApp app = EnergyPopup(development: false);
        ToastElement strip = app.UI.TopStack.ToastElement;
        app.UI.ShowToast(ToastType.Info, "before");
        app.RunSeconds(1);

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        Assert.True(app.RunUntil(() => app.World.Ads.Rewarded?.CanClose == true));
        Assert.Equal(0f, strip.Node.GroupAlpha, 3);
        app.Click(app.World.Ads.Rewarded!.Root.Find("Close")!);
        Assert.True(app.RunUntil(() => !AdManager.Instance.IsFullScreenAdShowing));
        // The toast had run for 1 s before the request. Being fully visible and first in the queue
        // at this point means that it began again with its slide in.
        app.RunSeconds(ToastElement.SlideTime + 1);

        Assert.Equal("before", strip.text.Text);
        Assert.Equal(1f, strip.Node.GroupAlpha, 3);
        // The interrupted toast keeps its place ahead of the two raised under the overlay.
        Assert.Equal(["before", GameManager.Language.GetRewardTip, GameManager.Language.GetPowerTip], strip.Queue.Select(t => t.msg));
    }

    [Fact]
    public void The_loading_mask_stays_through_the_load_delay_counted_in_game_time()
    {
        HeadlessApp app = EnergyPopup(false, Quick with { LoadDelaySeconds = 0.5d });

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        // 0.4 s falls short of the 0.5 s delay and the later 0.2 s passes it, so mask, overlay and
        // energy must all change between the two checks.
        app.RunSeconds(0.4d);
        Assert.True(app.UI.IsLoadingMaskOn);
        Assert.Null(app.World.Ads.Rewarded);
        Assert.Equal(0, GameManager.User.Power);
        app.RunSeconds(0.2d);

        Assert.False(app.UI.IsLoadingMaskOn);
        Assert.NotNull(app.World.Ads.Rewarded);
        Assert.Equal(5, GameManager.User.Power);
    }

    /// <summary>
    /// A fill rate of 0 makes the load fail although no failure kind is set. Both load failures
    /// raise the AdLoadFail toast; the ShowFailure row loads, fails to show and raises none.
    /// </summary>
    [Theory]
    [InlineData(AdFailureKind.LoadError, 1d, true)]
    [InlineData(AdFailureKind.None, 0d, true)]
    [InlineData(AdFailureKind.ShowFailure, 1d, false)]
    public void A_failed_request_answers_false_and_the_popup_stays(AdFailureKind failure, double fill, bool toast)
    {
        HeadlessApp app = EnergyPopup(false, Quick with { Failure = failure, FillRate = fill });

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        app.RunFrames(3);

        Assert.Equal(0, GameManager.User.Power);
        Assert.NotNull(app.View<PopPowerNotEnough>());
        Assert.False(app.UI.IsLoadingMaskOn);
        Assert.Equal(toast, app.UI.TopStack.ToastElement.Queue.Any(t => t.msg == GameManager.Language.AdLoadFail));
        Assert.False(AdManager.Instance.IsFullScreenAdShowing);
    }

    [Fact]
    public void After_a_load_error_the_next_request_loads_again()
    {
        HeadlessApp app = EnergyPopup(false, Quick with { Failure = AdFailureKind.LoadError });
        PopPowerNotEnough popup = app.View<PopPowerNotEnough>()!;

        app.Click(popup.receivePowerBtn);
        app.RunFrames(3);
        app.Click(popup.receivePowerBtn);
        app.RunFrames(3);

        // A second event means that the first failure left no loading state behind to swallow the
        // next click. The same popup can be clicked again because a failed request leaves it open.
        Assert.Equal(2, AppLog.EventNames(app.World).Count(n => n == "#reward_ad_request"));
    }

    [Fact]
    public void A_service_that_never_answers_lifts_the_mask_after_the_time_out()
    {
        HeadlessApp app = EnergyPopup(false, Quick with { Failure = AdFailureKind.Timeout });

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        // The mask must hold until 0.5 s before the limit; 0.6 s more goes 0.1 s past it. No
        // notification arrives, so the wait has to end by its own clock.
        app.RunSeconds(RewardAd.LoadTimeoutSeconds - 0.5);
        Assert.True(app.UI.IsLoadingMaskOn);
        app.RunSeconds(0.6);

        Assert.False(app.UI.IsLoadingMaskOn);
        Assert.Contains(app.UI.TopStack.ToastElement.Queue, t => t.msg == GameManager.Language.AdLoadFail);
        Assert.NotNull(app.View<PopPowerNotEnough>());
    }

    [Fact]
    public void Repeated_or_contradicting_notifications_answer_once_and_the_first_answer_stands()
    {
        HeadlessApp app = EnergyPopup(development: false);
        var service = new ScriptedAdService();
        // Swapped in before the click, so the request reaches the scripted service and the test
        // decides when each listener is called.
        Platform.Services.Ads = service;
        PopPowerNotEnough popup = app.View<PopPowerNotEnough>()!;

        app.Click(popup.receivePowerBtn);
        IRewardedLoadListener load = Assert.Single(service.RewardedLoads);
        // The error and the second OnLoaded come after the answer is settled. Assert.Single on
        // RewardedShows then proves that they led to no second show.
        load.OnLoaded();
        load.OnError(1, "after loaded");
        load.OnLoaded();
        app.RunFrames(1);
        IRewardedInteractionListener show = Assert.Single(service.RewardedShows);
        show.OnShown();
        show.OnShown();
        show.OnShowFailed(2, "after shown");
        app.RunFrames(1);

        // Answering both OnShown calls would give 10, and OnShowFailed must not take the reward
        // back.
        Assert.Equal(5, GameManager.User.Power);
        Assert.Single(app.UI.TopStack.ToastElement.Queue, t => t.msg == GameManager.Language.GetPowerTip);
        Assert.False(app.UI.IsLoadingMaskOn);
    }

    [Fact]
    public void An_answer_after_the_popup_is_gone_grants_nothing()
    {
        HeadlessApp app = EnergyPopup(development: false);
        var service = new ScriptedAdService();
        Platform.Services.Ads = service;

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        // Leaves while the load is still pending. The advertisement loads and shows all the same,
        // or RewardedShows[0] would throw, but the popup that asked is gone and the energy stays
        // 0.
        app.UI.BackToHome();
        service.RewardedLoads[0].OnLoaded();
        app.RunFrames(1);
        service.RewardedShows[0].OnShown();
        app.RunFrames(1);

        Assert.Equal(0, GameManager.User.Power);
        Assert.False(app.UI.IsLoadingMaskOn);
    }

    [Fact]
    public void Revival_needs_an_advertisement_each_time_and_works_twice()
    {
        // In a development build no overlay has to be closed between the click and the revival. A
        // vanished result popup is the sign that the revival went through, and the second pass
        // shows that the first did not use it up.
        HeadlessApp app = AppFixture.AtHome(developmentBuild: true);
        app.UI.PushMain(new EndlessGameViewData());
        app.RunUntilSettled();
        for (int i = 0; i < 2; i++)
        {
            app.UI.PushPop(new PopGameResultData());
            app.RunUntilSettled();
            app.Click(app.View<PopGameResult>()!.revive);
            app.RunUntilSettled();
            Assert.Null(app.View<PopGameResult>());
        }
    }
}
