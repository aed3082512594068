using Platform.Display;

namespace Platform.Ads;

/// <summary>
/// The advertising mediation service. Requests come from the main thread; notifications may come
/// from any thread, so receivers hand them to the main thread before they touch the game.
/// </summary>
public interface IAdService
{
    void SetUp(string appId, string appName, AdUserConfig config);

    void LoadRewarded(AdSlot slot, IRewardedLoadListener listener);

    /// <summary>Shows the rewarded advertisement loaded last.</summary>
    void ShowRewarded(IRewardedInteractionListener listener);

    /// <summary>The loaded rewarded advertisement's pre-auction price, for the log.</summary>
    string PreAuctionPrice { get; }

    string NetworkSlotId { get; }

    string NetworkName { get; }

    void LoadSplash(AdSlot slot, ISplashLoadListener listener, float timeoutSeconds);

    /// <summary>Shows the splash advertisement loaded last.</summary>
    void ShowSplash(ISplashInteractionListener listener);

    void LoadNative(AdSlot slot, INativeFeedListener listener);

    /// <summary>Shows a loaded native advertisement on its own surface, drawn under <paramref name="anchor"/>.</summary>
    void ShowNative(INativeAd ad, Node? anchor);

    void LoadBanner(AdSlot slot, IBannerLoadListener listener, IBannerInteractionListener display);
}
