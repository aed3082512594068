using System;
using Common;
using Platform;
using Platform.Ads;
using Platform.Tweens;

namespace Ad;

/// <summary>
/// The rewarded video: each request loads, then shows, under the loading mask. A development build
/// answers true at once and shows nothing (unless the build was told to use the service).
/// </summary>
public sealed class RewardAd : AdBase
{
    public const string Tag = "Reward Ad";

    /// <summary>
    /// A service that never ends a load must not leave the loading mask up for ever: after this
    /// long (frame time) the request counts as failed to load, and a late answer is ignored.
    /// </summary>
    public const float LoadTimeoutSeconds = 10f;

    /// <summary>A rewarded advertisement is loaded and not yet shown.</summary>
    public bool IsLoaded { get; internal set; }

    public override void ShowAd(Action<bool>? callback) => Show(new AdAnswer(callback));

    internal void Show(AdAnswer answer)
    {
        if (GameManager.IsDebug && !AdManager.Instance.UseServiceInDevelopmentBuilds)
        {
            answer.Answer(true);
            return;
        }
        if (!IsLoaded)
        {
            Load(answer);
            SLog.D(Tag, "请先加载广告或等广告加载完成");
            return;
        }
        var listener = new RewardAdInteractionListener(this, answer);
        Services.Ads.ShowRewarded(listener);
        IsLoaded = false;
    }

    public override void LoadAd(Action<bool>? callback) => Load(new AdAnswer(callback));

    private void Load(AdAnswer answer)
    {
        var slot = new AdSlot(AdIds.RewardId, BuildSettings.AdScenarioId) { UserId = BuildSettings.AdUserId };
        SEvent.TrackEvent("#reward_ad_request");
        AdScreens.Current.SetLoadingMask(true);
        // The time-out goes once the load has ended, so that nothing waits on an answered request.
        Tween? timeout = null;
        var listener = new RewardVideoAdListener(this, loaded =>
        {
            timeout?.Kill();
            OnLoadEnd(loaded, answer);
        });
        timeout = Services.Tweens.Wait(LoadTimeoutSeconds, listener.Expire);
        Services.Ads.LoadRewarded(slot, listener);
    }

    private void OnLoadEnd(bool loaded, AdAnswer answer)
    {
        if (loaded)
        {
            IsLoaded = true;
            Show(answer);
        }
        else
        {
            AdScreens.Current.ShowErrorToast(GameManager.Language.AdLoadFail);
            answer.Answer(false);
        }
        AdScreens.Current.SetLoadingMask(false);
    }

    /// <summary>Nothing to close: the service takes the video away itself.</summary>
    public override void CloseAd()
    {
    }
}
