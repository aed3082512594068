namespace Platform.Ads;

/// <summary>How a rewarded load ends: exactly one of loaded or error; cached may follow loaded.</summary>
public interface IRewardedLoadListener
{
    void OnError(int code, string message);

    void OnLoaded();

    void OnCached();
}
