namespace UI.Popup;

/// <summary>What both level result popups do to go home: close, then take the level screen away.</summary>
internal static class LevelPopups
{
    public static void BackToHome(PopupBase popup)
    {
        if (!popup.IsOpen)
        {
            return;
        }
        popup.CloseView();
        UIManager.Instance.PopMain<LevelGameViewData>();
    }
}
