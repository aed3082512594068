using System.Collections.Generic;
using Platform.Ads;
using Platform.Display;

namespace Ninefall.AppTests;

/// <summary>
/// A service that only remembers whom to notify, so a test can send notifications late, twice or out
/// of order, as a misbehaving service might.
/// </summary>
internal sealed class ScriptedAdService : IAdService
{
    public List<IRewardedLoadListener> RewardedLoads { get; } = new();
    public List<IRewardedInteractionListener> RewardedShows { get; } = new();
    public List<INativeFeedListener> NativeLoads { get; } = new();

    public string PreAuctionPrice => "1";
    public string NetworkSlotId => "scripted";
    public string NetworkName => "scripted";

    public void SetUp(string appId, string appName, AdUserConfig config)
    {
    }

    public void LoadRewarded(AdSlot slot, IRewardedLoadListener listener) => RewardedLoads.Add(listener);

    public void ShowRewarded(IRewardedInteractionListener listener) => RewardedShows.Add(listener);

    public void LoadSplash(AdSlot slot, ISplashLoadListener listener, float timeoutSeconds) => listener.OnTimeout();

    public void ShowSplash(ISplashInteractionListener listener)
    {
    }

    public void LoadNative(AdSlot slot, INativeFeedListener listener) => NativeLoads.Add(listener);

    public void ShowNative(INativeAd ad, Node? anchor)
    {
    }

    public void LoadBanner(AdSlot slot, IBannerLoadListener listener, IBannerInteractionListener display)
    {
    }
}
