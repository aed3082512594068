/*
 * Logs banner interaction events under the banner tag, handing each log call to
 * MainThreadNotifications.Post instead of logging directly in the service's callback.
 */
using System;
using Common;
using Platform.Ads;

namespace Ad;

public sealed class BannerAdCallback : IBannerInteractionListener
{
    public BannerAdCallback(BannerAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        BannerAd = ad;
    }

    public BannerAd BannerAd { get; }

    /// <summary>
    /// Tag is a constant of the type, so the lambda captures nothing.
    /// </summary>
    public void OnClicked() => MainThreadNotifications.Post(() => SLog.D(BannerAd.Tag, "On Banner Ad clicked"));

    public void OnShown() => MainThreadNotifications.Post(() => SLog.D(BannerAd.Tag, "On Banner Ad show"));

    public void OnDismissed() => MainThreadNotifications.Post(() => SLog.D(BannerAd.Tag, "On Banner Ad dismiss"));
}
