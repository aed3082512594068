using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// The shape every popup shares: a full-canvas root, a panel at the centre (the node that zooms)
/// with a title at its top, buttons along its bottom, and room under it for a native advertisement.
/// The panel is as tall as its content: the title band, the content, the button band.
/// </summary>
public sealed class PopupLayout
{
    public const float Width = 900f;
    public const float TitleHeight = 110f;
    public const float ButtonHeight = 120f;

    /// <summary>From the panel's top to its content: the title band and a gap.</summary>
    public const float ContentOffset = 144f;

    /// <summary>From the content's bottom to the panel's: a gap, the buttons, the bottom margin.</summary>
    public const float ButtonBand = 40f + ButtonHeight + 48f;

    public const float AdGap = 48f;
    public static readonly Vector2 AdSlotSize = new(900f, 250f);

    private PopupLayout(Node root, Node panel, ImageNode body, TextNode title, Vector2 size)
    {
        Root = root;
        Panel = panel;
        Body = body;
        Title = title;
        Size = size;
    }

    public Node Root { get; }

    /// <summary>The zooming node; everything of the popup but the advertisement space is under it.</summary>
    public Node Panel { get; }

    public ImageNode Body { get; }

    public TextNode Title { get; }

    public Vector2 Size { get; }

    /// <summary>The top of the panel's content area, below the title, in the panel's space.</summary>
    public float ContentTop => -Size.Y / 2f + ContentOffset;

    /// <summary>The bottom of the panel's content area, above the buttons, in the panel's space.</summary>
    public float ContentBottom => Size.Y / 2f - ButtonBand;

    /// <summary>The y of the button row's middle, in the panel's space.</summary>
    public float ButtonsY => Size.Y / 2f - 48f - ButtonHeight / 2f;

    /// <summary>A panel as tall as its title, content of this height, and its buttons.</summary>
    public static float HeightFor(float content) => ContentOffset + content + ButtonBand;

    /// <summary>Where a panel of this height goes so that it and the advertisement under it are centred together.</summary>
    public static float CentreAboveAd(float height) =>
        (BuildInfo.CanvasHeight - (height + AdGap + AdSlotSize.Y)) / 2f + height / 2f;

    /// <summary>A panel of the standard width holding content of this height, centred (or at <paramref name="centreY"/>).</summary>
    public static PopupLayout ForContent(string name, float content, float? centreY = null, float width = Width)
    {
        float height = HeightFor(content);
        return Build(name, new Vector2(width, height), centreY ?? BuildInfo.CanvasHeight / 2f);
    }

    /// <summary>A panel holding content of this height with room for a native advertisement under it.</summary>
    public static PopupLayout AboveAd(string name, float content) => ForContent(name, content, CentreAboveAd(HeightFor(content)));

    public static PopupLayout Build(string name, Vector2 size, float centreY = 960f)
    {
        // A transparent full-canvas node holding the zooming panel.
        var root = new Node(name) { StretchToParent = true, Pivot = Vector2.Zero };
        Node panel = root.AddChild(new Node("Panel") { Size = size, Position = new Vector2(BuildInfo.CanvasWidth / 2f, centreY) });
        ImageNode body = Kit.Panel(panel, "Surface", size, UiColors.Panel).Body;
        TextNode title = panel.AddChild(Kit.Text("Title", UiFont.Title, new Vector2(size.X - 96f, 80f), UiColors.TextPrimary));
        title.Position = new Vector2(0f, -size.Y / 2f + 40f + 40f);
        return new PopupLayout(root, panel, body, title, size);
    }

    /// <summary>An icon in the panel, its middle <paramref name="top"/> + half its size down.</summary>
    public ImageNode Emblem(string name, string sprite, float size, Color color, float top)
    {
        ImageNode icon = Panel.AddChild(Kit.Icon(name, sprite, size, color));
        icon.Position = new Vector2(0f, top + size / 2f);
        return icon;
    }

    /// <summary>A text block inside the panel, from the content top down, wrapping at its width.</summary>
    public TextNode Description(string name, float top, float height, float fontSize = UiFont.Body)
    {
        TextNode text = Panel.AddChild(Kit.Text(name, fontSize, new Vector2(Size.X - 120f, height), UiColors.TextSecondary, vertical: VerticalTextAlignment.Top, wrap: true));
        text.Position = new Vector2(0f, top + height / 2f);
        return text;
    }

    /// <summary>One button across the bottom, or two side by side (the first on the left).</summary>
    public ButtonNode Button(string name, Color color, string? icon, int index, int count)
    {
        float gap = 32f;
        float width = count == 1 ? System.MathF.Min(560f, Size.X - 120f) : (Size.X - 96f - gap * (count - 1)) / count;
        float left = -Size.X / 2f + 48f + width / 2f;
        if (count == 1)
        {
            left = 0f;
        }
        ButtonNode button = Panel.AddChild(Kit.Button(name, new Vector2(width, ButtonHeight), color, icon));
        button.Position = new Vector2(left + index * (width + gap), ButtonsY);
        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static TextNode Caption(ButtonNode button) => (TextNode)button.Find("Label")!;

    /// <summary>Room under the panel for a native advertisement, clear of the buttons.</summary>
    public Node AdSlot()
    {
        var slot = new Node("AdSlot") { Size = AdSlotSize };
        Root.AddChild(slot);
        slot.Position = new Vector2(BuildInfo.CanvasWidth / 2f, Panel.Position.Y + Size.Y / 2f + AdGap + AdSlotSize.Y / 2f);
        return slot;
    }
}
