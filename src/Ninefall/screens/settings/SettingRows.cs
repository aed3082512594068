using System.Collections.Generic;
using System.Numerics;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>The settings' parts: a section is a caption over its rows, a row an icon, a label and its control on the right.</summary>
internal static class SettingRows
{
    public const float RowWidth = 780f;
    private const float SectionHeight = 64f;
    private const float RowHeight = 96f;
    private const float RowGap = 24f;
    private const float IconSize = 52f;
    private const float LabelWidth = 360f;
    private static readonly Vector2 ControlSize = new(320f, 90f);
    private const float KnobSize = 56f;

    /// <summary>A section of the panel: its caption, with a thin rule under it the width of the rows.</summary>
    public static (VerticalStack Section, TextNode Caption) Section(string name)
    {
        var section = new VerticalStack(name + "Group");
        var head = section.AddChild(new VerticalStack(name + "Head")
        {
            SizeToContent = Axes.X,
            Size = new Vector2(0f, SectionHeight),
            Spacing = 2f,
            Padding = new Insets(0f, 8f, 0f, 0f),
        });
        TextNode caption = head.AddChild(Kit.Text(name, UiFont.Body, new Vector2(RowWidth, 48f), UiColors.Accent, HorizontalTextAlignment.Left));
        head.AddChild(Kit.Image(name + "Rule", UiSprites.Pill, new Vector2(RowWidth, 4f), UiColors.PanelInset, sliced: true));
        return (section, caption);
    }

    /// <summary>A row of the section: its icon and label; the caller adds the control after them.</summary>
    public static (HorizontalStack Row, TextNode Label) Row(Node section, string label, string icon, float labelWidth = LabelWidth)
    {
        var row = section.AddChild(new HorizontalStack(label + "Row") { SizeToContent = Axes.None, Size = new Vector2(RowWidth, RowHeight), Spacing = RowGap });
        row.AddChild(Kit.Icon(label + "Icon", icon, IconSize, UiColors.TextSecondary));
        TextNode text = row.AddChild(Kit.Text(label, UiFont.Body, new Vector2(labelWidth, 80f), UiColors.TextPrimary, HorizontalTextAlignment.Left, wrap: true));
        return (row, text);
    }

    /// <summary>The label's width in a row whose control is a choice of <see cref="ChoiceCount"/>: the choice takes the rest of the row.</summary>
    public const float ChoiceLabelWidth = RowWidth - IconSize - 2f * RowGap - ChoiceCount * ChoiceWidth - (ChoiceCount - 1) * ChoiceGap;

    public const int ChoiceCount = 4;
    private const float ChoiceWidth = 112f;
    private const float ChoiceGap = 8f;

    /// <summary>
    /// A row of small pills, one per choice, with its caption (a number, the same in every
    /// language); the caller shows which is chosen with <see cref="ShowChoice"/>.
    /// </summary>
    public static ButtonNode[] Choice(Node row, string name, IReadOnlyList<string> captions)
    {
        var room = row.AddChild(new HorizontalStack(name) { Spacing = ChoiceGap });
        var buttons = new ButtonNode[captions.Count];
        for (int i = 0; i < captions.Count; i++)
        {
            ButtonNode button = room.AddChild(new ButtonNode(name + i) { Size = new Vector2(ChoiceWidth, 64f), Type = ImageType.Sliced, HoverLighten = Kit.HoverLighten, PressedScale = Kit.PressedScale, PressedTint = Kit.PressedTint });
            UiUtil.SetImage(button, UiSprites.Pill);
            TextNode caption = button.AddChild(Kit.Text("Label", UiFont.Body, new Vector2(ChoiceWidth - 12f, 56f), UiColors.TextPrimary));
            caption.Text = captions[i];
            buttons[i] = button;
        }
        return buttons;
    }

    /// <summary>The chosen pill in the primary colour, the others inset.</summary>
    public static void ShowChoice(IReadOnlyList<ButtonNode> buttons, int chosen)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Color = i == chosen ? UiColors.Primary : UiColors.PanelInset;
        }
    }

    /// <summary>A volume slider in the control's room: the knob stops at the room's edges, so the track is the room less the knob.</summary>
    public static SliderNode VolumeSlider(Node row, string name)
    {
        var room = row.AddChild(new HorizontalStack(name + "Room") { Padding = new Insets(KnobSize / 2f, 0f, KnobSize / 2f, 0f) });
        return room.AddChild(Kit.Slider(name, new Vector2(ControlSize.X - KnobSize, 24f), UiColors.Primary, KnobSize));
    }

    /// <summary>
    /// A two-state indicator at the right of a button: only the button changes it. The knob travels
    /// between the centres of the track's rounded ends, so it sits inside the track at either end.
    /// </summary>
    public static (ButtonNode Button, SliderNode Indicator) Toggle(Node row, string name)
    {
        ButtonNode button = row.AddChild(new ButtonNode(name) { Size = ControlSize, Color = UiColors.Clear, HoverLighten = 0f });
        button.AddComponent(new SButton());
        var track = new Vector2(112f, 56f);
        var indicator = button.AddChild(new SliderNode("Indicator") { Size = new Vector2(track.X - track.Y, track.Y), Interactable = false, BlocksInput = false });
        indicator.Anchors = Anchors.CenterRight with { Offset = new Vector2(-track.X / 2f, 0f) };
        indicator.Background.StretchToParent = false;
        indicator.Background.Size = track;
        indicator.Background.Type = ImageType.Sliced;
        UiUtil.SetImage(indicator.Background, UiSprites.Pill);
        indicator.Fill.Active = false;
        indicator.Handle.Size = new Vector2(track.Y - 8f, track.Y - 8f);
        indicator.Handle.Color = UiColors.TextPrimary;
        UiUtil.SetImage(indicator.Handle, UiSprites.Circle);
        indicator.ValueChanged += _ => ToggleLook.Show(indicator);
        ToggleLook.Show(indicator);
        return (button, indicator);
    }

}
