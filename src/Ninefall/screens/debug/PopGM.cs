using System.Globalization;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The testers' panel of development builds: set the level the player is on (as the level screen
/// counts, from 1) and add energy. Only whole numbers act; anything else changes nothing.
/// </summary>
public sealed class PopGM : PopupBase
{
    private const float RowGap = 24f;

    internal readonly GmElement level;
    internal readonly GmElement power;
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
        doneBtn = Layout.Button("DoneBtn", UiColors.Primary, UiSprites.IconCheck);
        PopupLayout.Caption(doneBtn).Text = FixedTexts.DebugDone;
    }

    public override ButtonNode? CancelButton => doneBtn;

    public override void OnCreate(ViewData viewData)
    {
        level.Init(SetLevel);
        power.Init(AddPower);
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
