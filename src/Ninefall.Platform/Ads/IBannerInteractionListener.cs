/*
 * Carries a banner's click, shown and dismissed notifications to LoadBanner's caller.
 */
namespace Platform.Ads;

public interface IBannerInteractionListener
{
    void OnClicked();

    void OnShown();

    void OnDismissed();
}
