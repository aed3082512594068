using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// Makes the interface's widgets in one visual language: rounded panels, pill buttons that lighten
/// under the pointer and shrink when pressed, texts that shrink to fit and then wrap.
/// </summary>
public static class Kit
{
    public const float HoverLighten = 0.06f;
    public const float PressedScale = 0.96f;
    public const float DisabledAlpha = 0.4f;
    public static readonly Color PressedTint = new(0.9f, 0.9f, 0.9f, 1f);

    /// <summary>A picture (or, until its sprite arrives, a plain rectangle of its tint).</summary>
    public static ImageNode Image(string name, string? sprite, Vector2 size, Color color, bool sliced = false, bool hit = false)
    {
        var image = new ImageNode(name)
        {
            Size = size,
            Color = color,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            RaycastTarget = hit,
        };
        if (sprite is not null)
        {
            UiUtil.SetImage(image, sprite);
        }
        return image;
    }

    /// <summary>An icon that keeps its picture's proportions.</summary>
    public static ImageNode Icon(string name, string sprite, float size, Color color)
    {
        ImageNode icon = Image(name, sprite, new Vector2(size, size), color);
        icon.PreserveAspect = true;
        return icon;
    }

    /// <summary>A text in its box, centred by default, shrinking to fit down to the floor size and then wrapping.</summary>
    public static TextNode Text(
        string name,
        float fontSize,
        Vector2 size,
        Color color,
        HorizontalTextAlignment horizontal = HorizontalTextAlignment.Center,
        VerticalTextAlignment vertical = VerticalTextAlignment.Middle,
        bool wrap = false)
    {
        return new TextNode(name)
        {
            FontSize = fontSize,
            MinFontSize = System.MathF.Min(fontSize, UiFont.Floor),
            Size = size,
            Color = color,
            HorizontalAlignment = horizontal,
            VerticalAlignment = vertical,
            WordWrap = wrap,
        };
    }

    /// <summary>
    /// A pill button with a caption (and an icon before it when given). The caption is the first
    /// text of the button, so <see cref="SButton"/> finds it.
    /// </summary>
    public static ButtonNode Button(string name, Vector2 size, Color color, string? icon = null, float fontSize = UiFont.Body, string sprite = UiSprites.Pill)
    {
        ButtonNode button = Style(new ButtonNode(name) { Size = size, Color = color, Type = ImageType.Sliced });
        UiUtil.SetImage(button, sprite);
        float iconSize = System.MathF.Min(size.Y * 0.55f, 56f);
        float captionLeft = icon is null ? 24f : 24f + iconSize + 12f;
        TextNode caption = button.AddChild(Text("Label", fontSize, new Vector2(size.X - captionLeft - 24f, size.Y - 8f), UiColors.TextPrimary));
        caption.Position = new Vector2((captionLeft - 24f) / 2f, 0f);
        if (icon is not null)
        {
            ImageNode image = button.AddChild(Icon("Icon", icon, iconSize, UiColors.TextPrimary));
            image.Position = new Vector2(-size.X / 2f + 24f + iconSize / 2f, 0f);
        }
        button.AddComponent(new SButton());
        return button;
    }

    /// <summary>
    /// A pill button like <see cref="Button"/> whose caption and icon are anchored to its edges, so
    /// that a stack may give it its width (a row of buttons sharing the panel's width).
    /// </summary>
    public static ButtonNode ResizableButton(string name, Vector2 size, Color color, string? icon = null, float fontSize = UiFont.Body, string sprite = UiSprites.Pill)
    {
        ButtonNode button = Style(new ButtonNode(name) { Size = size, Color = color, Type = ImageType.Sliced });
        UiUtil.SetImage(button, sprite);
        float iconSize = System.MathF.Min(size.Y * 0.55f, 56f);
        float captionLeft = icon is null ? 24f : 24f + iconSize + 12f;
        TextNode caption = button.AddChild(Text("Label", fontSize, Vector2.Zero, UiColors.TextPrimary));
        caption.Anchors = Anchors.Fill with { Insets = new Insets(captionLeft, 4f, 24f, 4f) };
        if (icon is not null)
        {
            ImageNode image = button.AddChild(Icon("Icon", icon, iconSize, UiColors.TextPrimary));
            image.Anchors = Anchors.CenterLeft with { Offset = new Vector2(24f + iconSize / 2f, 0f) };
        }
        button.AddComponent(new SButton());
        return button;
    }

    /// <summary>A rounded-rectangle button with an empty face: the caller lays out what it shows.</summary>
    public static ButtonNode Card(string name, Vector2 size, Color color)
    {
        ButtonNode button = Style(new ButtonNode(name) { Size = size, Color = color, Type = ImageType.Sliced });
        UiUtil.SetImage(button, UiSprites.Round24);
        return button;
    }

    /// <summary>A round button holding only an icon.</summary>
    public static ButtonNode IconButton(string name, string icon, float size, Color color)
    {
        ButtonNode button = Style(new ButtonNode(name) { Size = new Vector2(size, size), Color = color });
        UiUtil.SetImage(button, UiSprites.Circle);
        button.AddChild(Icon("Icon", icon, size * 0.5f, UiColors.TextPrimary));
        return button;
    }

    /// <summary>A slider on a pill track, filled in <paramref name="fill"/> up to a round white knob of <paramref name="knob"/> units.</summary>
    public static SliderNode Slider(string name, Vector2 size, Color fill, float knob)
    {
        var slider = new SliderNode(name) { Size = size };
        slider.Background.Color = UiColors.PanelInset;
        slider.Background.Type = ImageType.Sliced;
        UiUtil.SetImage(slider.Background, UiSprites.Pill);
        slider.Fill.Color = fill;
        slider.Fill.Type = ImageType.Sliced;
        UiUtil.SetImage(slider.Fill, UiSprites.Pill);
        slider.Handle.Size = new Vector2(knob, knob);
        slider.Handle.Color = UiColors.TextPrimary;
        UiUtil.SetImage(slider.Handle, UiSprites.Circle);
        return slider;
    }

    /// <summary>Turns a button on or off: off shows it at 40 % and takes no press.</summary>
    public static void SetEnabled(Node button, bool enabled)
    {
        button.Interactable = enabled;
        button.GroupAlpha = enabled ? 1f : DisabledAlpha;
    }

    /// <summary>
    /// A rounded surface with a soft shadow under it, made under <paramref name="parent"/>: place it
    /// by its root, put content on its body.
    /// </summary>
    public static PanelParts Panel(Node parent, string name, Vector2 size, Color color, float radius = 32f)
    {
        Node root = parent.AddChild(new Node(name) { Size = size });
        ImageNode shadow = root.AddChild(Image("Shadow", UiSprites.Shadow32, size + new Vector2(48f, 48f), new Color(1f, 1f, 1f, 0.9f), sliced: true));
        shadow.Position = new Vector2(0f, 12f);
        ImageNode body = root.AddChild(Image("Body", SpriteFor(radius), size, color, sliced: true, hit: true));
        return new PanelParts(root, body);
    }

    /// <summary>
    /// A rounded surface with a soft shadow under it that covers its parent, whatever size the
    /// parent takes (a panel sized by its content): put it first, so the content draws over it.
    /// </summary>
    public static PanelParts Surface(string name, Color color, float radius = 32f)
    {
        var root = new Node(name) { Anchors = Anchors.Fill };
        ImageNode shadow = root.AddChild(Image("Shadow", UiSprites.Shadow32, Vector2.Zero, new Color(1f, 1f, 1f, 0.9f), sliced: true));
        shadow.Anchors = Anchors.Fill with { Insets = Insets.All(-24f), Offset = new Vector2(0f, 12f) };
        ImageNode body = root.AddChild(Image("Body", SpriteFor(radius), Vector2.Zero, color, sliced: true, hit: true));
        body.Anchors = Anchors.Fill;
        return new PanelParts(root, body);
    }

    /// <summary>A node that covers its parent exactly (same size, top-left pivot).</summary>
    public static Node Layer(string name) => new(name) { StretchToParent = true, Pivot = Vector2.Zero };

    private static string SpriteFor(float radius) =>
        radius >= 32f ? UiSprites.Round32 : radius >= 24f ? UiSprites.Round24 : UiSprites.Round16;

    private static ButtonNode Style(ButtonNode button)
    {
        button.HoverLighten = HoverLighten;
        button.PressedScale = PressedScale;
        button.PressedTint = PressedTint;
        button.DisabledTint = Color.White;
        return button;
    }
}
