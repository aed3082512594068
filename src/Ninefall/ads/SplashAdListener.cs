/*
 * Passes the outcome of one splash load to the callback from SplashAd.Load, at most once, with
 * each notification handled on the main thread.
 */
using System;
using System.Globalization;
using Common;
using Platform.Ads;

namespace Ad;

/// <summary>The splash load's receiver: the first of loaded, error and time-out ends the load.</summary>
public sealed class SplashAdListener : ISplashLoadListener
{
    /// <summary>
    /// Doubles as the ended mark: it is null once the load has ended.
    /// </summary>
    private Action<bool>? _adLoadResult;

    public SplashAdListener(Action<bool> adLoadResult)
    {
        ArgumentNullException.ThrowIfNull(adLoadResult);
        _adLoadResult = adLoadResult;
    }

    public Action<bool>? AdLoadResult => _adLoadResult;

    public void OnError(int code, string message) => MainThreadNotifications.Post(() =>
    {
        SLog.D(SplashAd.Tag, string.Format(CultureInfo.InvariantCulture, "code: {0}\n{1}", code, message));
        End(false);
    });

    public void OnLoaded() => MainThreadNotifications.Post(() =>
    {
        SLog.D(SplashAd.Tag, "code: on splash ad loaded");
        End(true);
    });

    public void OnTimeout() => MainThreadNotifications.Post(() =>
    {
        SLog.D(SplashAd.Tag, "code: on splash ad load time out");
        End(false);
    });

    private void End(bool loaded)
    {
        Action<bool>? result = _adLoadResult;
        // Cleared before the call, so a notification that arrives during or after it finds null.
        // For example, a time-out followed by a late OnLoaded reports false once, and the late one
        // is only logged.
        _adLoadResult = null;
        result?.Invoke(loaded);
    }
}
