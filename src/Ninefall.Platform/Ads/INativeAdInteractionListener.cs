namespace Platform.Ads;

/// <summary>What happens to a native advertisement on screen.</summary>
public interface INativeAdInteractionListener
{
    void OnClicked(int index);

    void OnShown(int index);

    void OnRenderFail(string message, int code);

    void OnRenderSuccess(float width, float height);
}
