namespace Platform.Ads;

/// <summary>The service's list of loaded native advertisements.</summary>
public interface INativeAdList
{
    int Size { get; }

    INativeAdHandle Get(int index);
}
