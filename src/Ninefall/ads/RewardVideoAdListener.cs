using System;
using Common;
using Platform.Ads;

namespace Ad;

/// <summary>
/// The rewarded load's receiver. The load ends once: with the first of loaded, error or the
/// game's own time-out; whatever the service sends after that is only logged.
/// </summary>
public sealed class RewardVideoAdListener : IRewardedLoadListener
{
    private readonly Action<bool> _onLoadEnd;

    public RewardVideoAdListener(RewardAd ad, Action<bool> onLoadEnd)
    {
        ArgumentNullException.ThrowIfNull(ad);
        ArgumentNullException.ThrowIfNull(onLoadEnd);
        RewardAd = ad;
        _onLoadEnd = onLoadEnd;
    }

    public RewardAd RewardAd { get; }

    public bool IsEnded { get; private set; }

    public void OnError(int code, string message) => MainThreadNotifications.Post(() =>
    {
        SLog.E(RewardAd.Tag, "OnRewardVideoAdLoadError-- code : " + code + "--message : " + message);
        OnLoadEnd(false);
    });

    public void OnLoaded() => MainThreadNotifications.Post(() =>
    {
        SLog.D(RewardAd.Tag, "OnRewardVideoAdLoad");
        OnLoadEnd(true);
    });

    public void OnCached() => MainThreadNotifications.Post(() => SLog.D(RewardAd.Tag, "OnRewardVideoCached"));

    /// <summary>Main thread: the service did not answer in time.</summary>
    internal void Expire()
    {
        if (IsEnded)
        {
            return;
        }
        SLog.E(RewardAd.Tag, $"no answer to the load in {RewardAd.LoadTimeoutSeconds} s; taken as a failed load");
        OnLoadEnd(false);
    }

    private void OnLoadEnd(bool loaded)
    {
        if (IsEnded)
        {
            SLog.D(RewardAd.Tag, "late load notification ignored");
            return;
        }
        IsEnded = true;
        _onLoadEnd(loaded);
    }
}
