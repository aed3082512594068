namespace Platform.Ads;

/// <summary>One loaded native advertisement, ready to be shown with a display receiver attached.</summary>
public interface INativeAd
{
    void SetInteractionListener(INativeAdInteractionListener listener);
}
