using System.Globalization;
using System.IO;
using Platform;
using UI;
using UI.Popup;

/// <summary>
/// Tells the player, once, that the saved data was found damaged at start-up: how much was
/// recovered and where the damaged copy was kept. The fact is forgotten when the player closes the
/// notice, so a run that ends before then tells it again next time.
/// </summary>
public static class DataRecoveryTip
{
    public static bool ShowIfPending()
    {
        if (DataRecoveryNotice.Read(Services.Preferences) is not { } notice)
        {
            return false;
        }
        string folder = Services.Build.DataFolder;
        string where = folder.Length > 0 ? Path.Combine(folder, notice.DamagedCopyName) : notice.DamagedCopyName;
        LanguageBase language = GameManager.Language;
        string text = string.Format(CultureInfo.InvariantCulture, language.DataRecoveredDes, notice.RecoveredEntries, where);
        UIManager.Instance.PushPop(new PopTipData(text, Dismiss, language.DataRecoveredTitle));
        return true;
    }

    private static void Dismiss()
    {
        DataRecoveryNotice.Clear(Services.Preferences);
        UIManager.Instance.PopStack.Pop<PopTipData>();
    }
}
