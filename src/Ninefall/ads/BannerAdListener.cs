/*
 * Logs the outcome of a banner load, success or error, through actions handed to
 * MainThreadNotifications.Post.
 */
using System;
using System.Globalization;
using Common;
using Platform.Ads;

namespace Ad;

public sealed class BannerAdListener : IBannerLoadListener
{
    public BannerAdListener(BannerAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        BannerAd = ad;
    }

    public BannerAd BannerAd { get; }

    /// <summary>
    /// The lambda captures code and message and formats them when it runs; invariant culture keeps
    /// the number independent of language.
    /// </summary>
    public void OnError(int code, string message) =>
        MainThreadNotifications.Post(() => SLog.D(BannerAd.Tag, string.Format(CultureInfo.InvariantCulture, "code: {0}\n{1}", code, message)));

    public void OnLoaded() => MainThreadNotifications.Post(() => SLog.D(BannerAd.Tag, "On Banner Ad load"));
}
