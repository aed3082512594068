/*
 * Shows a card with a block's picture, name and description, and one button that closes it. The
 * constructor builds the card with a plain white block as the picture, and Localization fills the
 * title and the button's caption. OnCreate then overrides picture, tint and texts with whatever
 * the level's entry provides, asking InfoFor for the texts in the current language.
 */
using System.Collections.Generic;
using System.Numerics;
using GameMode.LevelGame;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>Introduces a new special block when a level brings one, in the current language.</summary>
public sealed class PopNewBlockIntroduce : PopupBase
{
    private const float TileSize = 200f;
    private const float IconSize = 144f;
    private const float NameHeight = 64f;
    private const float TextHeight = 128f;

    internal readonly ButtonNode btn;
    internal readonly ImageNode icon;
    internal readonly TextNode blockName;
    internal readonly TextNode des;
    internal readonly TextNode title;
    internal readonly TextNode sureBtnTxt;

    public PopNewBlockIntroduce()
    {
        title = Layout.Title;
        Layout.Content.Spacing = 24f;
        ImageNode tile = Layout.Add(Kit.Image("Tile", UiSprites.Round24, new Vector2(TileSize, TileSize), UiColors.Cell, sliced: true));
        icon = tile.AddChild(Kit.Image("Icon", BoardTemplates.BlockSpriteAddress, new Vector2(IconSize, IconSize), Color.White));
        icon.PreserveAspect = true;
        icon.Anchors = Anchors.Center;
        // The block's name, and under it what it does.
        var texts = Layout.Add(new VerticalStack("Texts") { Spacing = 16f });
        blockName = texts.AddChild(Kit.Text("BlockName", UiFont.Title, new Vector2(760f, NameHeight), UiColors.Accent));
        des = texts.AddChild(Kit.Text("Des", UiFont.Body, new Vector2(Layout.TextWidth, TextHeight), UiColors.TextSecondary, vertical: VerticalTextAlignment.Top, wrap: true));
        btn = Layout.Button("Btn", UiColors.Primary, UiSprites.IconCheck);
        sureBtnTxt = PopupLayout.Caption(btn);
    }

    public override void Localization()
    {
        title.Text = GameManager.Language.NewSpecialBlockTitle;
        sureBtnTxt.Text = GameManager.Language.SureText;
    }

    /// <summary>
    /// The only button doubles as the cancel button, so both routes lead to CloseView.
    /// </summary>
    public override ButtonNode? CancelButton => btn;

    public override void OnCreate(ViewData viewData)
    {
        // Hooked up before the entry is checked, so the popup can be closed even when there is no
        // entry to show.
        btn.Clicked += CloseView;
        if (((PopNewBlockIntroduceData)viewData).Entry is not { } entry)
        {
            return;
        }
        LevelNewBlockInfoConfig? info = InfoFor(entry, GameManager.LanguageType);
        // Without a usable text the block's type stands in for its name and the description stays
        // empty.
        blockName.Text = info?.BlockName ?? entry.Type ?? "";
        des.Text = info?.Des ?? "";
        // With no path the icon keeps the block sprite from the constructor.
        if (!string.IsNullOrEmpty(entry.Path))
        {
            UiUtil.SetImage(icon, entry.Path);
        }
        // A missing or unreadable colour leaves the icon white, which is the tint set in the
        // constructor.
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
        // Keys are the enum members' names, so English is looked up as "English". A key whose
        // value is null counts as missing.
        if (info.TryGetValue(language.ToString(), out LevelNewBlockInfoConfig? own) && own is not null)
        {
            return own;
        }
        if (info.TryGetValue(nameof(ELanguage.English), out LevelNewBlockInfoConfig? english) && english is not null)
        {
            return english;
        }
        // Takes the first value that is not null, in the dictionary's own enumeration order.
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
