using System.Collections.Generic;
using GameMode.LevelGame;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>Introduces a new special block when a level brings one, in the current language.</summary>
public sealed class PopNewBlockIntroduce : PopupBase
{
    internal ButtonNode btn = null!;
    internal ImageNode icon = null!;
    internal TextNode blockName = null!;
    internal TextNode des = null!;
    internal TextNode title = null!;
    internal TextNode sureBtnTxt = null!;

    public override void Localization()
    {
        title.Text = GameManager.Language.NewSpecialBlockTitle;
        sureBtnTxt.Text = GameManager.Language.SureText;
    }

    public override ButtonNode? CancelButton => btn;

    public override void OnCreate(ViewData viewData)
    {
        btn.Clicked += CloseView;
        if (((PopNewBlockIntroduceData)viewData).Entry is not { } entry)
        {
            return;
        }
        LevelNewBlockInfoConfig? info = InfoFor(entry, GameManager.LanguageType);
        blockName.Text = info?.BlockName ?? entry.Type ?? "";
        des.Text = info?.Des ?? "";
        if (!string.IsNullOrEmpty(entry.Path))
        {
            UiUtil.SetImage(icon, entry.Path);
        }
        if (entry.Color is { } text && Color.TryParseHex(text, out Color color))
        {
            icon.Color = color;
        }
    }

    // A level file that lacks the current language's entry falls back to English, then to any
    // entry it has, so the popup never shows an empty card.
    private static LevelNewBlockInfoConfig? InfoFor(LevelNewBlockConfig entry, ELanguage language)
    {
        Dictionary<string, LevelNewBlockInfoConfig>? info = entry.Info;
        if (info is null || info.Count == 0)
        {
            return null;
        }
        if (info.TryGetValue(language.ToString(), out LevelNewBlockInfoConfig? own) && own is not null)
        {
            return own;
        }
        if (info.TryGetValue(nameof(ELanguage.English), out LevelNewBlockInfoConfig? english) && english is not null)
        {
            return english;
        }
        foreach (LevelNewBlockInfoConfig? any in info.Values)
        {
            if (any is not null)
            {
                return any;
            }
        }
        return null;
    }
}
