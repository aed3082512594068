/*
 * Turns the events of one splash display into the request's answer and AdManager's full-screen
 * state, in handlers posted to the main thread. SplashAd.Show creates it with the request's
 * AdAnswer and hands it to the service.
 */
using System;
using System.Globalization;
using Common;
using Platform.Ads;

namespace Ad;

/// <summary>The splash display's receiver: shown answers true, a failed show false; sound is muted while it shows.</summary>
public sealed class SplashAdCallback : ISplashInteractionListener
{
    public SplashAdCallback(AdAnswer callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Callback = callback;
    }

    public AdAnswer Callback { get; }

    public void OnClicked() => MainThreadNotifications.Post(() => SLog.D(SplashAd.Tag, "on ad clicked"));

    public void OnShown() => MainThreadNotifications.Post(() =>
    {
        SLog.D(SplashAd.Tag, "on ad showed");
        // Raised before the answer, so the requester's callback already sees the full-screen state
        // on; OnClosed or OnShowFailed takes it down again.
        AdManager.Instance.SetFullScreenAdShowing(true);
        Callback.Answer(true);
    });

    public void OnSkipped() => MainThreadNotifications.Post(() => SLog.D(SplashAd.Tag, "on ad skip"));

    public void OnClosed() => MainThreadNotifications.Post(() =>
    {
        SLog.D(SplashAd.Tag, "on ad close");
        // Closing gives no answer, since the request was answered when the advertisement came on
        // screen.
        AdManager.Instance.SetFullScreenAdShowing(false);
    });

    public void OnShowFailed(int code, string message) => MainThreadNotifications.Post(() =>
    {
        SLog.D(SplashAd.Tag, string.Format(CultureInfo.InvariantCulture, "errcode: {0}\n{1}", code, message));
        // Cleared even though OnShown may not have run, so a failed show leaves no full-screen
        // state behind.
        AdManager.Instance.SetFullScreenAdShowing(false);
        Callback.Answer(false);
    });
}
