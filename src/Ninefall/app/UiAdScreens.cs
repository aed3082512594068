using Ad;
using UI;

/// <summary>What the advertisements ask of the screens, answered by the real interface.</summary>
public sealed class UiAdScreens : IAdScreens
{
    public void SetLoadingMask(bool status) => UIManager.Instance.SetLoadingMask(status);

    public void ShowInfoToast(string msg) => UIManager.Instance.ShowToast(ToastType.Info, msg);

    public void ShowErrorToast(string msg) => UIManager.Instance.ShowToast(ToastType.Error, msg);

    // A toast run under the advertisement would be over before the player could see it.
    public void SetFullScreenAdShowing(bool showing)
    {
        if (UIManager.Instance.IsBuilt)
        {
            UIManager.Instance.SetToastsHeld(showing);
        }
    }
}
