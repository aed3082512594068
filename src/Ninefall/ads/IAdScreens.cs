namespace Ad;

/// <summary>
/// What the advertisements ask of the screens: the loading blocker while a rewarded advertisement
/// loads, the toasts that tell how a request ended, and to keep back what would show unseen under
/// a full-screen advertisement. The interface puts its own implementation
/// in <see cref="AdScreens.Current"/>.
/// </summary>
public interface IAdScreens
{
    void SetLoadingMask(bool status);

    void ShowInfoToast(string msg);

    void ShowErrorToast(string msg);

    /// <summary>A splash or rewarded advertisement came over the whole screen (true) or has gone (false).</summary>
    void SetFullScreenAdShowing(bool showing);
}
