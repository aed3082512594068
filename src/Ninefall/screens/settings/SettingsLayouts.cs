using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>The settings and language popups: sections of rows, each row a label with its control on the right.</summary>
public static class SettingsLayouts
{
    private const float RowLeft = -360f;
    private const float ControlX = 220f;

    public static Node Setting()
    {
        PopupLayout l = PopupLayout.Build("PopSetting", new Vector2(920f, 1180f), 940f);
        float y = l.ContentTop;
        var view = new PopSetting { panel = l.Panel, title = l.Title };
        view.soundSection = Section(l.Panel, "SoundSection", ref y);
        view.bgmItemLabel = RowLabel(l.Panel, "BgmItemLabel", UiSprites.IconMusic, y);
        view.bgm = VolumeSlider(l.Panel, "Bgm", y);
        y += 110f;
        view.soundEffectItemLabel = RowLabel(l.Panel, "SoundEffectItemLabel", UiSprites.IconSound, y);
        view.soundEffect = VolumeSlider(l.Panel, "SoundEffect", y);
        y += 120f;
        view.gameSection = Section(l.Panel, "GameSection", ref y);
        view.fpsItemLabel = RowLabel(l.Panel, "FpsItemLabel", UiSprites.IconFps, y);
        (view.fpsBtn, view.fpsSlider) = Toggle(l.Panel, "FpsBtn", y);
        y += 110f;
        view.colorBlindItemLabel = RowLabel(l.Panel, "ColorBlindItemLabel", UiSprites.IconInfo, y);
        (view.colorBlindBtn, view.colorBlindSlider) = Toggle(l.Panel, "ColorBlindBtn", y);
        y += 120f;
        view.adSection = Section(l.Panel, "AdSection", ref y);
        view.popupAdItemLabel = RowLabel(l.Panel, "PopupAdItemLabel", UiSprites.IconAd, y);
        (view.adBtn, view.adSlider) = Toggle(l.Panel, "AdBtn", y);
        ButtonNode complete = l.Button("CompleteBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1);
        view.completeBtn = complete.GetComponent<SButton>()!;
        l.Root.AddComponent(view);
        return l.Root;
    }

    public static Node Language()
    {
        PopupLayout l = PopupLayout.Build("PopLanguage", new Vector2(880f, 900f));
        var view = new PopLanguage { panel = l.Panel, title = l.Title };
        float y = l.ContentTop + 60f;
        view.simplifiedChinese = LanguageRow(l.Panel, "SimplifiedChinese", y);
        view.traditionalChinese = LanguageRow(l.Panel, "TraditionalChinese", y + 150f);
        view.english = LanguageRow(l.Panel, "English", y + 300f);
        view.sureBtn = l.Button("SureBtn", UiColors.Primary, UiSprites.IconCheck, 0, 1);
        view.sureBtnTxt = PopupLayout.Caption(view.sureBtn);
        l.Root.AddComponent(view);
        return l.Root;
    }

    private static TextNode Section(Node panel, string name, ref float y)
    {
        TextNode text = panel.AddChild(Kit.Text(name, UiFont.Body, new Vector2(760f, 56f), UiColors.Accent, HorizontalTextAlignment.Left));
        text.Position = new Vector2(0f, y + 28f);
        y += 90f;
        return text;
    }

    private static TextNode RowLabel(Node panel, string name, string icon, float y)
    {
        panel.AddChild(Kit.Icon(name + "Icon", icon, 52f, UiColors.TextSecondary)).Position = new Vector2(RowLeft, y + 20f);
        TextNode label = panel.AddChild(Kit.Text(name, UiFont.Body, new Vector2(330f, 70f), UiColors.TextPrimary, HorizontalTextAlignment.Left));
        label.Position = new Vector2(RowLeft + 210f, y + 20f);
        return label;
    }

    private static SliderNode VolumeSlider(Node panel, string name, float y)
    {
        var slider = panel.AddChild(new SliderNode(name) { Size = new Vector2(340f, 24f) });
        slider.Position = new Vector2(ControlX, y + 20f);
        StyleTrack(slider);
        slider.Handle.Size = new Vector2(56f, 56f);
        slider.Handle.Color = UiColors.TextPrimary;
        UiUtil.SetImage(slider.Handle, UiSprites.Circle);
        return slider;
    }

    /// <summary>A two-state indicator inside a button: only the button changes it.</summary>
    private static (ButtonNode Button, SliderNode Indicator) Toggle(Node panel, string name, float y)
    {
        ButtonNode button = panel.AddChild(new ButtonNode(name) { Size = new Vector2(340f, 90f), Color = UiColors.Clear, HoverLighten = 0f });
        button.Position = new Vector2(ControlX, y + 20f);
        button.AddComponent(new SButton());
        var indicator = button.AddChild(new SliderNode("Indicator") { Size = new Vector2(120f, 56f), Interactable = false, BlocksInput = false });
        indicator.Position = new Vector2(110f, 0f);
        StyleTrack(indicator);
        indicator.Handle.Size = new Vector2(48f, 48f);
        indicator.Handle.Color = UiColors.TextPrimary;
        UiUtil.SetImage(indicator.Handle, UiSprites.Circle);
        return (button, indicator);
    }

    private static void StyleTrack(SliderNode slider)
    {
        slider.Background.Color = UiColors.PanelInset;
        slider.Background.Type = ImageType.Sliced;
        UiUtil.SetImage(slider.Background, UiSprites.Pill);
        slider.Fill.Color = UiColors.Primary;
        slider.Fill.Type = ImageType.Sliced;
        UiUtil.SetImage(slider.Fill, UiSprites.Pill);
    }

    private static LanguageElement LanguageRow(Node panel, string name, float y)
    {
        ButtonNode select = panel.AddChild(Kit.Button(name, new Vector2(720f, 120f), UiColors.Secondary, null, UiFont.Title, UiSprites.Round24));
        select.Position = new Vector2(0f, y);
        ImageNode fill = select.AddChild(Kit.Image("Fill", UiSprites.Round24Outline, new Vector2(720f, 120f), UiColors.Accent, sliced: true));
        fill.AddChild(Kit.Icon("Check", UiSprites.IconCheck, 56f, UiColors.Accent)).Position = new Vector2(300f, 0f);
        var element = new LanguageElement { languageName = PopupLayout.Caption(select), selectBtn = select, fill = fill };
        select.AddComponent(element);
        element.Created();
        return element;
    }
}
