using System.Collections.Generic;

namespace Platform.Ads;

/// <summary>How a native feed load ends.</summary>
public interface INativeFeedListener
{
    /// <summary>The feed: the service's list of handles (what closing destroys) and its advertisements.</summary>
    void OnFeedLoaded(INativeAdList handles, IReadOnlyList<INativeAd> ads);

    void OnError(int code, string message);
}
