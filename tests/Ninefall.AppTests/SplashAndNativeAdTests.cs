/*
 * Runs splash and native advertisements against a simulated service and checks what the cover, the
 * result popup and AdManager do with them. Returning starts an app as a returning player, to whom
 * a splash is offered, and ResultPopup opens a finished endless game's popup, where the native
 * card appears. The last test swaps in a service that only stores listeners, so that it decides
 * when the answer comes. AdManager.Instance and Services.Ads are static, so a test must start its
 * app before it reads or replaces them.
 */
using System.Linq;
using Ad;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;
using UI.Popup;
using UI.View;
using Xunit;

namespace Ninefall.AppTests;

public sealed class SplashAndNativeAdTests
{
    /// <summary>
    /// Storing 0 under NewPlayerKey matters: without it the launch counts as a first one, which
    /// asks for no splash. The start is also made as a non-development build.
    /// </summary>
    private static HeadlessApp Returning(AdSimulationSettings ads) =>
        HeadlessApp.Start(developmentBuild: false, ads: ads, prepare: w =>
        {
            w.Preferences.SetInt(User.NewPlayerKey, 0);
            w.Preferences.SetInt(User.NewPlayerGuideKey, 0);
        });

    [Fact]
    public void A_returning_player_sees_the_splash_advertisement_and_the_cover_fades_behind_it()
    {
        // Three seconds outlast the waits below, at most 1 s for the advertisement and 1.5 s for
        // the cover, so the cover is seen to close while the advertisement is still up.
        HeadlessApp app = Returning(AdSimulationSettings.Instant with { SplashSeconds = 3d });

        Assert.True(app.RunUntil(() => app.World.Ads.Splash is not null, 1d));
        app.RunFrames(2);
        Assert.True(AdManager.Instance.IsFullScreenAdShowing);
        Assert.True(app.RunUntil(() => app.Splash.IsClosed, 1.5d));
        Assert.False(app.World.Ads.Splash!.Root.IsDestroyed);

        // Skipping ends the advertisement early; the two frames after it let the removal take
        // effect before the checks.
        app.Click(app.World.Ads.Splash.Root.Find("Skip")!);
        app.RunFrames(2);
        Assert.True(app.World.Ads.Splash.Root.IsDestroyed);
        Assert.False(AdManager.Instance.IsFullScreenAdShowing);
    }

    /// <summary>
    /// answeredAfter is the time until the service reports the failure: nothing for a load or show
    /// error, the full load time-out for a request that stays silent.
    /// </summary>
    [Theory]
    [InlineData(AdFailureKind.LoadError, 0d)]
    [InlineData(AdFailureKind.Timeout, (double)SplashAd.LoadTimeoutSeconds)]
    [InlineData(AdFailureKind.ShowFailure, 0d)]
    public void Without_a_splash_advertisement_the_cover_closes_all_the_same(AdFailureKind failure, double answeredAfter)
    {
        HeadlessApp app = Returning(AdSimulationSettings.Instant with { Failure = failure });

        // A load that never answers holds the cover for its time-out, counted in game time.
        app.RunSeconds(answeredAfter);
        Assert.False(app.Splash.IsClosed);
        // Once the failure is known the cover still holds and fades, so the limit is both times
        // plus half a second of slack.
        Assert.True(app.RunUntil(() => app.Splash.IsClosed, SplashView.HoldTime + SplashView.FadeTime + 0.5d));
        Assert.Null(app.World.Ads.Splash);
        Assert.False(AdManager.Instance.IsFullScreenAdShowing);
    }

    /// <summary>
    /// Writes the native switch before start-up, then opens the popup over an endless game and
    /// settles, so that the feed has been answered when the caller looks.
    /// </summary>
    private static (HeadlessApp App, PopGameResult Popup) ResultPopup(AdSimulationSettings ads, bool nativeOn = true)
    {
        HeadlessApp app = AppFixture.AtHome(false, ads, w => w.Preferences.SetInt(AdManager.NativeAdSwitchKey, nativeOn ? 1 : 0));
        app.UI.PushMain(new EndlessGameViewData());
        app.UI.PushPop(new PopGameResultData());
        app.RunUntilSettled();
        return (app, app.View<PopGameResult>()!);
    }

    [Fact]
    public void A_result_popup_shows_a_labelled_native_card_clear_of_its_buttons_until_it_closes()
    {
        (HeadlessApp app, PopGameResult popup) = ResultPopup(AdSimulationSettings.Instant);

        Node card = popup.Node.FindDeep("NativeAd")!;
        Assert.NotNull(card.FindDeep("AdBadge"));
        Assert.Contains("#native_ad_request", AppLog.EventNames(app.World));
        Assert.Contains("#native_ad_show", AppLog.EventNames(app.World));
        // LocalRect.Y is the top edge in the node's own space. Both edges are converted to world
        // space, because the card and the button have different parents or scales to account for;
        // a larger y is lower on the screen.
        float cardTop = card.LocalToWorld(new System.Numerics.Vector2(0f, card.LocalRect.Y)).Y;
        float buttonsBottom = popup.revive.LocalToWorld(new System.Numerics.Vector2(0f, popup.revive.LocalRect.Y + popup.revive.LocalRect.Height)).Y;
        Assert.True(cardTop > buttonsBottom, $"card top {cardTop}, buttons end at {buttonsBottom}");

        // No frame is run after closing: the card must go at once and not wait for the popup's
        // closing animation.
        popup.CloseView();
        Assert.True(card.IsDestroyed);
        Assert.False(popup.AdShowed);
    }

    [Fact]
    public void With_the_switch_off_no_native_advertisement_is_asked_for()
    {
        (HeadlessApp app, PopGameResult popup) = ResultPopup(AdSimulationSettings.Instant, nativeOn: false);

        // Checks the request event as well as the card, since a feed that was requested and then
        // hidden would pass the second check alone.
        Assert.DoesNotContain("#native_ad_request", AppLog.EventNames(app.World));
        Assert.Null(popup.Node.FindDeep("NativeAd"));
    }

    [Fact]
    public void An_empty_feed_shows_nothing_and_closing_destroys_nothing_new()
    {
        (HeadlessApp app, PopGameResult popup) = ResultPopup(AdSimulationSettings.Instant with { NativeFeedSize = 0 });

        // A feed size of 0 answers the load with no advertisement, so no object is stored and
        // closing the popup has to cope with null.
        Assert.Null(popup.Node.FindDeep("NativeAd"));
        Assert.Null(AdManager.Instance.NativeAd.NativeAdJavaObject);
        popup.CloseView();
        app.RunUntilSettled();
        Assert.Empty(app.UI.PopStack.Views);
    }

    [Fact]
    public void A_feed_that_arrives_after_its_popup_is_gone_draws_nothing()
    {
        HeadlessApp app = AppFixture.AtHome(false, AdSimulationSettings.Instant);
        var service = new ScriptedAdService();
        // Must be replaced after the app has started and before the popup opens, so that the
        // popup's load reaches the scripted service, which keeps the listener and does not answer.
        Services.Ads = service;
        app.UI.PushPop(new PopGameResultData());
        app.RunUntilSettled();
        PopGameResult popup = app.View<PopGameResult>()!;

        app.UI.BackToHome();
        Assert.True(popup.IsDestroyed);
        // Delivers a real simulated feed to the listener of the destroyed popup. Single also
        // proves that the popup asked exactly once.
        var real = new SimulatedAdService(AdSimulationSettings.Instant, app.World.Time);
        Services.Ads = real;
        real.LoadNative(new AdSlot("1", "2"), service.NativeLoads.Single());
        app.RunUntilSettled();

        // Searches the whole canvas, because a late card could have been attached somewhere other
        // than the destroyed popup.
        Assert.Null(app.Canvas.FindDeep("NativeAd"));
    }
}
