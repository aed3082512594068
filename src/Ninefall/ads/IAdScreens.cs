namespace Ad;

/// <summary>
/// What the advertisements ask of the screens: the loading blocker while a rewarded advertisement
/// loads, and the toasts that tell how a request ended. The interface puts its own implementation
/// in <see cref="AdScreens.Current"/>.
/// </summary>
public interface IAdScreens
{
    void SetLoadingMask(bool status);

    void ShowInfoToast(string msg);

    void ShowErrorToast(string msg);
}
