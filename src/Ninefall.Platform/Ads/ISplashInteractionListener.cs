namespace Platform.Ads;

/// <summary>What happens while a splash advertisement is on screen.</summary>
public interface ISplashInteractionListener
{
    void OnClicked();

    void OnShown();

    void OnSkipped();

    void OnClosed();

    void OnShowFailed(int code, string message);
}
