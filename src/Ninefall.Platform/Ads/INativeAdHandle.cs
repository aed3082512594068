namespace Platform.Ads;

/// <summary>The service's handle of one native advertisement; destroying it takes the advertisement off screen.</summary>
public interface INativeAdHandle
{
    void Destroy();
}
