using Common;

namespace Ad;

/// <summary>Screens that show nothing: each request of the advertisements is logged.</summary>
public sealed class LoggedAdScreens : IAdScreens
{
    public const string Tag = "Ad Screens";

    public void SetLoadingMask(bool status) => SLog.D(Tag, "LoadingMask " + status);

    public void ShowInfoToast(string msg) => SLog.D(Tag, "Info " + msg);

    public void ShowErrorToast(string msg) => SLog.D(Tag, "Error " + msg);

    public void SetFullScreenAdShowing(bool showing) => SLog.D(Tag, "FullScreenAd " + showing);
}
