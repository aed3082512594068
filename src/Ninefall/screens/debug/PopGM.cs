using System.Globalization;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The testers' panel of development builds: set the level the player is on (as the level screen
/// counts, from 1) and add energy, where only whole numbers act; and save the game's replay as a
/// file of the tester's choosing, for a bug report.
/// </summary>
public sealed class PopGM : PopupBase
{
    private const float RowGap = 24f;

    internal readonly GmElement level;
    internal readonly GmElement power;
    internal readonly GmElement replay;
    internal readonly ButtonNode doneBtn;

    /// <summary>Its captions are fixed: the panel is for testers.</summary>
    public PopGM()
    {
        Layout.Title.Text = FixedTexts.DebugTitle;
        Layout.Content.Spacing = RowGap;
        level = new GmElement("Level", FixedTexts.DebugLevel);
        Layout.Add(level.Node);
        power = new GmElement("Power", FixedTexts.DebugEnergy);
        Layout.Add(power.Node);
        replay = new GmElement("Replay", FixedTexts.DebugReplay);
        Layout.Add(replay.Node);
        doneBtn = Layout.Button("DoneBtn", UiColors.Primary, UiSprites.IconCheck);
        PopupLayout.Caption(doneBtn).Text = FixedTexts.DebugDone;
    }

    public override ButtonNode? CancelButton => doneBtn;

    public override void OnCreate(ViewData viewData)
    {
        level.Init(SetLevel);
        power.Init(AddPower);
        replay.Init(SaveReplay);
        doneBtn.Clicked += CloseView;
    }

    public static void SetLevel(string text)
    {
        if (TryWholeNumber(text, out long n))
        {
            GameManager.User.GameLevel = Saturate(n - 1);
        }
    }

    public static void AddPower(string text)
    {
        if (TryWholeNumber(text, out long n))
        {
            User user = GameManager.User;
            user.Power = Saturate(user.Power + n);
        }
    }

    /// <summary>Copies the game's replay so far (or the last game's) to the path typed; a toast says how it went.</summary>
    public static void SaveReplay(string text)
    {
        string path = (text ?? "").Trim();
        if (path.Length == 0)
        {
            return;
        }
        bool saved = ReplayRecorder.Current is { Lines.Count: > 0 } recorder && recorder.CopyTo(path);
        string message = string.Format(CultureInfo.InvariantCulture, saved ? FixedTexts.DebugReplaySaved : FixedTexts.DebugReplayNotSaved, path);
        UIManager.Instance.ShowToast(saved ? ToastType.Info : ToastType.Warning, message);
    }

    // A whole decimal number, optionally signed; one far out of range is held to the 32-bit range.
    private static bool TryWholeNumber(string? text, out long value)
    {
        value = 0;
        string trimmed = (text ?? "").Trim();
        if (trimmed.Length == 0)
        {
            return false;
        }
        if (long.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        if (!System.Numerics.BigInteger.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out System.Numerics.BigInteger big))
        {
            return false;
        }
        value = big.Sign < 0 ? long.MinValue / 2 : long.MaxValue / 2;
        return true;
    }

    private static int Saturate(long value) => (int)System.Math.Clamp(value, int.MinValue, int.MaxValue);
}
