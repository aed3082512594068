namespace Platform.Ads;

/// <summary>What happens while a rewarded advertisement is on screen.</summary>
public interface IRewardedInteractionListener
{
    void OnShown();

    void OnBarClicked();

    void OnClosed();

    void OnVideoComplete();

    void OnVideoError(int code, string message);

    void OnSkipped();

    void OnShowFailed(int code, string message);

    void OnRewardVerified(bool verified, string rewardDetails);
}
