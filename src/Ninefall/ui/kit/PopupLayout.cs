using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// The shape every popup shares: a full-canvas root, a panel at the centre (the node that zooms)
/// with its title at the top, the popup's content under it and its buttons along the bottom, and,
/// for a popup that shows the native advertisement, room under the panel for it, the two centred
/// together. The panel is a stack: it is as tall as its title, content and buttons.
/// </summary>
public sealed class PopupLayout
{
    public const float Width = 900f;
    public const float TitleHeight = 80f;
    public const float ButtonHeight = 120f;

    /// <summary>A button alone on its row is this wide; two or more share the row.</summary>
    public const float SingleButtonWidth = 560f;

    /// <summary>From the panel's sides and bottom to what it holds.</summary>
    public const float Margin = 48f;

    /// <summary>A text block keeps this much further in than the title and the buttons.</summary>
    public const float TextInset = 12f;

    public const float AdGap = 48f;
    public static readonly Vector2 AdSlotSize = new(900f, 250f);

    private const float TopMargin = 40f;
    private const float BandGap = 24f;
    private const float ButtonGap = 32f;

    /// <summary>The buttons stand a little further from the content than the content from the title.</summary>
    private const float ButtonsLead = 16f;

    /// <summary>A panel of <paramref name="width"/> named <paramref name="name"/>, with room for a native advertisement under it when asked.</summary>
    public PopupLayout(string name, float width = Width, bool aboveAd = false)
    {
        Root = Kit.Layer(name);
        Panel = new VerticalStack("Panel")
        {
            SizeToContent = Axes.Y,
            Size = new Vector2(width, 0f),
            Padding = new Insets(Margin, TopMargin, Margin, Margin),
            Spacing = BandGap,
            ChildAlignment = LayoutAlignment.Stretch,
        };
        if (aboveAd)
        {
            var group = Root.AddChild(new VerticalStack("Group") { Anchors = Platform.Display.Anchors.Center, Spacing = AdGap });
            group.AddChild(Panel);
            AdSlot = group.AddChild(new Node("AdSlot") { Size = AdSlotSize });
        }
        else
        {
            Panel.Anchors = Platform.Display.Anchors.Center;
            Root.AddChild(Panel);
        }
        PanelParts surface = Kit.Surface("Surface", UiColors.Panel);
        Panel.AddChild(surface.Root);
        Body = surface.Body;
        Title = Panel.AddChild(Kit.Text("Title", UiFont.Title, new Vector2(0f, TitleHeight), UiColors.TextPrimary));
        Content = Panel.AddChild(new VerticalStack("Content"));
        Buttons = Panel.AddChild(new HorizontalStack("Buttons")
        {
            SizeToContent = Axes.Y,
            Padding = new Insets(0f, ButtonsLead, 0f, 0f),
            Spacing = ButtonGap,
            ContentAlignment = LayoutAlignment.Center,
        });
    }

    public Node Root { get; }

    /// <summary>The zooming node; everything of the popup but the advertisement's room is under it.</summary>
    public VerticalStack Panel { get; }

    public ImageNode Body { get; }

    public TextNode Title { get; }

    /// <summary>The popup's own nodes, top down, centred across the panel.</summary>
    public VerticalStack Content { get; }

    public HorizontalStack Buttons { get; }

    /// <summary>Where the native advertisement is drawn, under the panel; null for a popup that shows none.</summary>
    public Node? AdSlot { get; }

    /// <summary>The width of a text block across the panel.</summary>
    public float TextWidth => Panel.Size.X - 2f * (Margin + TextInset);

    /// <summary>Adds a node to the content, under what is there.</summary>
    public T Add<T>(T node)
        where T : Node => Content.AddChild(node);

    /// <summary>An icon of the content that keeps its picture's proportions.</summary>
    public ImageNode Emblem(string name, string sprite, float size, Color color) => Add(Kit.Icon(name, sprite, size, color));

    /// <summary>A text block of the content, as wide as the panel allows and <paramref name="height"/> tall, wrapping.</summary>
    public TextNode Description(
        string name,
        float height,
        float fontSize = UiFont.Body,
        VerticalTextAlignment vertical = VerticalTextAlignment.Top,
        Color? color = null)
    {
        return Add(Kit.Text(name, fontSize, new Vector2(TextWidth, height), color ?? UiColors.TextSecondary, vertical: vertical, wrap: true));
    }

    /// <summary>
    /// A button on the bottom row, after those already there (the first on the left). One alone
    /// keeps its own width at the middle; two or more share the row equally.
    /// </summary>
    public ButtonNode Button(string name, Color color, string? icon)
    {
        ButtonNode button = Buttons.AddChild(Kit.ResizableButton(name, new Vector2(SingleButtonWidth, ButtonHeight), color, icon));
        if (Buttons.Children.Count > 1)
        {
            foreach (Node each in Buttons.Children)
            {
                each.Size = new Vector2(0f, ButtonHeight);
                each.Grow = 1f;
            }
        }
        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static TextNode Caption(ButtonNode button) => (TextNode)button.Find("Label")!;
}
