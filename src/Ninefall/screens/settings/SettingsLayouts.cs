/*
 * Builds the settings and language popups in code and fills the fields of PopSetting and
 * PopLanguage before attaching them to the root. Setting walks down the panel with a running y
 * that marks the top of the next part: Section moves it on by itself, while after a row the caller
 * adds RowHeight. The row helpers take that top edge and centre their nodes in the row;
 * LanguageRow instead takes the row's centre. Sizes and offsets are tied to each other, so a
 * changed width or height has to be followed through the helpers.
 */
using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>The settings and language popups: sections of rows, each row a label with its control on the right.</summary>
public static class SettingsLayouts
{
    private const float RowWidth = 780f;
    /// <summary>
    /// Centre of the row's icon: -390 + 26 = -364, so an icon 52 wide starts exactly at the row's
    /// left edge.
    /// </summary>
    private const float RowLeft = -RowWidth / 2f + 26f;
    private const float LabelWidth = 360f;
    /// <summary>
    /// Centre of the control column. Controls take 320, so they span 70 to 390 and end at the row's
    /// right edge.
    /// </summary>
    private const float ControlX = 230f;

    private const float SectionHeight = 64f;
    private const float RowHeight = 96f;
    private const float SectionGap = 24f;

    /// <summary>Three sections of two, two and one rows.</summary>
    private const float SettingContent = 3f * SectionHeight + 5f * RowHeight + 2f * SectionGap;

    public static Node Setting()
    {
        // The content comes to 3 * 64 + 5 * 96 + 2 * 24 = 720. A new row or section must be added
        // to SettingContent as well, or the panel no longer fits what is placed below.
        PopupLayout l = PopupLayout.ForContent("PopSetting", SettingContent);
        float y = l.ContentTop;
        var view = new PopSetting { panel = l.Panel, title = l.Title };
        view.soundSection = Section(l.Panel, "SoundSection", ref y);
        view.bgmItemLabel = RowLabel(l.Panel, "BgmItemLabel", UiSprites.IconMusic, y);
        view.bgm = VolumeSlider(l.Panel, "Bgm", y);
        y += RowHeight;
        view.soundEffectItemLabel = RowLabel(l.Panel, "SoundEffectItemLabel", UiSprites.IconSound, y);
        view.soundEffect = VolumeSlider(l.Panel, "SoundEffect", y);
        // The gap is added only between sections, so from here the game section starts at
        // ContentTop + 64 + 2 * 96 + 24 = 280.
        y += RowHeight + SectionGap;
        view.gameSection = Section(l.Panel, "GameSection", ref y);
        view.fpsItemLabel = RowLabel(l.Panel, "FpsItemLabel", UiSprites.IconFps, y);
        (view.fpsBtn, view.fpsSlider) = Toggle(l.Panel, "FpsBtn", y);
        y += RowHeight;
        view.colorBlindItemLabel = RowLabel(l.Panel, "ColorBlindItemLabel", UiSprites.IconEye, y);
        (view.colorBlindBtn, view.colorBlindSlider) = Toggle(l.Panel, "ColorBlindBtn", y);
        y += RowHeight + SectionGap;
        view.adSection = Section(l.Panel, "AdSection", ref y);
        view.popupAdItemLabel = RowLabel(l.Panel, "PopupAdItemLabel", UiSprites.IconAd, y);
        (view.adBtn, view.adSlider) = Toggle(l.Panel, "AdBtn", y);
        ButtonNode complete = l.Button("CompleteBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1);
        // PopSetting captions and closes through this component. The mark only quiets the
        // compiler: a button without an SButton would leave the field null, and Localization would
        // throw.
        view.completeBtn = complete.GetComponent<SButton>()!;
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node Language()
    {
        const float row = 120f;
        const float gap = 24f;
        // Three rows and two gaps make 3 * 120 + 2 * 24 = 408. The row height is written again in
        // LanguageRow and must stay the same there.
        PopupLayout l = PopupLayout.ForContent("PopLanguage", 3f * row + 2f * gap);
        var view = new PopLanguage { panel = l.Panel, title = l.Title };
        // Centre of the first row, 60 below the top. The others follow at 204 and 348, and the
        // last one ends at 408, the content's end.
        float y = l.ContentTop + row / 2f;
        view.simplifiedChinese = LanguageRow(l.Panel, "SimplifiedChinese", y);
        view.traditionalChinese = LanguageRow(l.Panel, "TraditionalChinese", y + row + gap);
        view.english = LanguageRow(l.Panel, "English", y + 2f * (row + gap));
        view.sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1);
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    // A section's caption over its rows, with a thin rule from its end to the panel's edge.
    private static TextNode Section(Node panel, string name, ref float y)
    {
        TextNode text = panel.AddChild(Kit.Text(name, UiFont.Body, new Vector2(RowWidth, 48f), UiColors.Accent, HorizontalTextAlignment.Left));
        text.Position = new Vector2(0f, y + SectionHeight / 2f);
        ImageNode rule = panel.AddChild(Kit.Image(name + "Rule", UiSprites.Pill, new Vector2(RowWidth, 4f), UiColors.PanelInset, sliced: true));
        rule.Position = new Vector2(0f, y + SectionHeight - 4f);
        // Leaves y at the top of the section's first row, so the caller places that row without
        // adding anything.
        y += SectionHeight;
        return text;
    }

    private static TextNode RowLabel(Node panel, string name, string icon, float y)
    {
        float middle = y + RowHeight / 2f;
        panel.AddChild(Kit.Icon(name + "Icon", icon, 52f, UiColors.TextSecondary)).Position = new Vector2(RowLeft, middle);
        TextNode label = panel.AddChild(Kit.Text(name, UiFont.Body, new Vector2(LabelWidth, 80f), UiColors.TextPrimary, HorizontalTextAlignment.Left, wrap: true));
        // The label's centre is -364 + 48 + 180 = -136, so it covers -316 to 44, between the
        // icon's end at -338 and the control's start at 70. Longer translations wrap inside that
        // width.
        label.Position = new Vector2(RowLeft + 48f + LabelWidth / 2f, middle);
        return label;
    }

    private static SliderNode VolumeSlider(Node panel, string name, float y)
    {
        // The knob (56) stops at the row's edges: its travel is the row's control width less the knob.
        var slider = panel.AddChild(new SliderNode(name) { Size = new Vector2(320f - 56f, 24f) });
        // The track covers 98 to 362; at either end half the knob, 28, reaches beyond it, to 70 or
        // 390.
        slider.Position = new Vector2(ControlX, y + RowHeight / 2f);
        StyleTrack(slider);
        slider.Handle.Size = new Vector2(56f, 56f);
        slider.Handle.Color = UiColors.TextPrimary;
        UiUtil.SetImage(slider.Handle, UiSprites.Circle);
        return slider;
    }

    /// <summary>
    /// A two-state indicator inside a button: only the button changes it. The knob travels between
    /// the centres of the track's rounded ends, so it sits inside the track at either end.
    /// </summary>
    private static (ButtonNode Button, SliderNode Indicator) Toggle(Node panel, string name, float y)
    {
        // The button is clear and larger than the track drawn in it, which gives a press more
        // room; with no hover lightening it stays unseen.
        ButtonNode button = panel.AddChild(new ButtonNode(name) { Size = new Vector2(320f, 90f), Color = UiColors.Clear, HoverLighten = 0f });
        button.Position = new Vector2(ControlX, y + RowHeight / 2f);
        button.AddComponent(new SButton());
        var track = new Vector2(112f, 56f);
        // The slider's width is the knob's travel, 112 - 56 = 56, not the width of the track. It
        // takes no input and blocks none, so presses reach the button around it.
        var indicator = button.AddChild(new SliderNode("Indicator") { Size = new Vector2(track.X - track.Y, track.Y), Interactable = false, BlocksInput = false });
        // The track's centre is at 160 - 56 = 104, which puts its right end on the button's right
        // edge.
        indicator.Position = new Vector2(160f - track.X / 2f, 0f);
        // The track is wider than the slider node, so it must stop following its parent's size
        // before it gets its own.
        indicator.Background.StretchToParent = false;
        indicator.Background.Size = track;
        indicator.Background.Type = ImageType.Sliced;
        UiUtil.SetImage(indicator.Background, UiSprites.Pill);
        // The track's colour tells on from off, so the fill would only cover it.
        indicator.Fill.Active = false;
        // The knob is 48 wide and its centre travels between -28 and 28, so it reaches 52 at most
        // and keeps 4 units from the track's end at 56.
        indicator.Handle.Size = new Vector2(track.Y - 8f, track.Y - 8f);
        indicator.Handle.Color = UiColors.TextPrimary;
        UiUtil.SetImage(indicator.Handle, UiSprites.Circle);
        indicator.ValueChanged += _ => ToggleLook.Show(indicator);
        // Nothing has changed yet, so the handler above has not run; this gives the track its
        // first colour.
        ToggleLook.Show(indicator);
        return (button, indicator);
    }

    private static void StyleTrack(SliderNode slider)
    {
        slider.Background.Color = UiColors.PanelInset;
        // Slicing keeps the pill's round ends in shape when the image is stretched to the track's
        // length.
        slider.Background.Type = ImageType.Sliced;
        UiUtil.SetImage(slider.Background, UiSprites.Pill);
        slider.Fill.Color = UiColors.Primary;
        slider.Fill.Type = ImageType.Sliced;
        UiUtil.SetImage(slider.Fill, UiSprites.Pill);
    }

    private static LanguageElement LanguageRow(Node panel, string name, float y)
    {
        // The caption starts as null; PopLanguage.Localization writes the language's name through
        // the element.
        ButtonNode select = panel.AddChild(Kit.Button(name, new Vector2(720f, 120f), UiColors.Secondary, null, UiFont.Title, UiSprites.Round24));
        select.Position = new Vector2(0f, y);
        // An outline of the button's own size, with the tick as its child, so switching this one
        // node shows or hides the whole mark.
        ImageNode fill = select.AddChild(Kit.Image("Fill", UiSprites.Round24Outline, new Vector2(720f, 120f), UiColors.Accent, sliced: true));
        fill.AddChild(Kit.Icon("Check", UiSprites.IconCheck, 56f, UiColors.Accent)).Position = new Vector2(300f, 0f);
        var element = new LanguageElement { languageName = PopupLayout.Caption(select), selectBtn = select, fill = fill };
        select.AddComponent(element);
        // Hides the mark, which needs the fill field set above. The current language is marked
        // later, in PopLanguage.OnCreate.
        element.Created();
        return element;
    }
}
