/*
 * Turns the ad service's notifications about one rewarded display into game state and a single yes
 * or no for the requester. RewardAd.Show creates a listener for each display, handing it the
 * request's AdAnswer. Every notification is posted through MainThreadNotifications, so its body
 * runs from there and not inside the service's call. OnShown and OnShowFailed settle the answer;
 * the others log, and OnClosed also lowers the full-screen flag.
 */
using System;
using Common;
using Platform;
using Platform.Ads;

namespace Ad;

/// <summary>
/// The rewarded display's receiver. The reward is earned when the advertisement comes on screen,
/// with the toast that says so; the sound is muted until it closes.
/// </summary>
public sealed class RewardAdInteractionListener : IRewardedInteractionListener
{
    private readonly AdAnswer _callback;

    public RewardAdInteractionListener(RewardAd ad, AdAnswer callback)
    {
        ArgumentNullException.ThrowIfNull(ad);
        ArgumentNullException.ThrowIfNull(callback);
        RewardAd = ad;
        _callback = callback;
    }

    /// <summary>
    /// The property shares its type's name; RewardAd.Tag in the handlers still binds to the type's
    /// constant.
    /// </summary>
    public RewardAd RewardAd { get; }

    public AdAnswer Callback => _callback;

    public void OnShown() => MainThreadNotifications.Post(() =>
    {
        SLog.D(RewardAd.Tag, "Reward Ad Showed");
        IAdService service = Services.Ads;
        SLog.D(RewardAd.Tag, "ecpm: " + service.PreAuctionPrice + ", ritId: " + service.NetworkSlotId + ", adnName: " + service.NetworkName);
        // Raised before the answered check, so even a display whose request is already answered
        // holds back KeyboardShortcuts until OnClosed lowers the flag.
        AdManager.Instance.SetFullScreenAdShowing(true);
        if (_callback.IsAnswered)
        {
            return;
        }
        AdScreens.Current.ShowInfoToast(GameManager.Language.GetRewardTip);
        _callback.Answer(true);
        SEvent.TrackEvent("#reward_ad_show");
    });

    public void OnBarClicked() => MainThreadNotifications.Post(() => SLog.D(RewardAd.Tag, "expressRewardAd bar click"));

    public void OnClosed() => MainThreadNotifications.Post(() =>
    {
        SLog.D(RewardAd.Tag, "expressRewardAd close");
        AdManager.Instance.SetFullScreenAdShowing(false);
    });

    public void OnVideoComplete() => MainThreadNotifications.Post(() => SLog.D(RewardAd.Tag, "expressRewardAd complete"));

    /// <summary>
    /// Neither answers nor lowers the flag; that is left to OnClosed.
    /// </summary>
    public void OnVideoError(int code, string message) =>
        MainThreadNotifications.Post(() => SLog.E(RewardAd.Tag, "expressRewardAd OnVideoError code: " + code + ", message: " + message));

    public void OnSkipped() => MainThreadNotifications.Post(() => SLog.D(RewardAd.Tag, "expressrewardAd OnSkippedVideo for Android"));

    public void OnShowFailed(int code, string message) => MainThreadNotifications.Post(() =>
    {
        SLog.D(RewardAd.Tag, string.Format(System.Globalization.CultureInfo.InvariantCulture, "OnAdShowFailed Errcode: {0}, errMsg: {1}", code, message));
        AdManager.Instance.SetFullScreenAdShowing(false);
        _callback.Answer(false);
    });

    /// <summary>
    /// The answer does not depend on verified: true or false, the result is only logged.
    /// </summary>
    public void OnRewardVerified(bool verified, string rewardDetails) =>
        MainThreadNotifications.Post(() => SLog.D(RewardAd.Tag, "OnRewardVerify verified: " + verified + ", reward: " + rewardDetails));
}
