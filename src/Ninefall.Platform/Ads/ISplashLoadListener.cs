namespace Platform.Ads;

/// <summary>How a splash load ends: exactly one of loaded, error or time-out.</summary>
public interface ISplashLoadListener
{
    void OnError(int code, string message);

    void OnLoaded();

    void OnTimeout();
}
