using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// Pieces that several screens share: the background, the top bar and its cards, the energy
/// badge, a caption over a value, and the anchoring that places them by rule.
/// </summary>
public static class ScreenParts
{
    public const float Margin = 48f;

    /// <summary>The middle of the top bar's row, down from the safe area's top: the home and game screens put their cards on it.</summary>
    public const float TopRowY = 120f;

    public const float TopBarHeight = 200f;
    public const float TopCardHeight = 112f;
    public static readonly Vector2 EnergyBadgeSize = new(312f, TopCardHeight);


    /// <summary>A full-screen view's root: the background picture over the whole canvas.</summary>
    public static ImageNode ViewRoot(string name)
    {
        ImageNode root = Kit.Image(name, UiSprites.Background, Services.Canvas.Size, Color.White, hit: true);
        root.StretchToParent = true;
        root.Pivot = Vector2.Zero;
        return root;
    }

    /// <summary>Puts <paramref name="node"/>'s pivot on the fractions (x, y) of its parent's rectangle, moved by <paramref name="offset"/>.</summary>
    public static T Anchor<T>(T node, float x, float y, Vector2 offset)
        where T : Node
    {
        node.Anchors = Anchors.At(x, y) with { Offset = offset };
        return node;
    }

    /// <summary>
    /// The top bar: a band across the top of the safe area, so a notch pushes it down. Its row of
    /// cards sits <see cref="TopRowY"/> below its top edge.
    /// </summary>
    public static Node TopBar(SafeAreaNode safe, string name) =>
        safe.AddChild(new Node(name)
        {
            Size = new Vector2(0f, TopBarHeight),
            Pivot = Vector2.Zero,
            Anchors = Anchors.AcrossAt(0f),
        });

    /// <summary>The part of a view's root the device leaves clear, where its top bar goes.</summary>
    public static SafeAreaNode SafeArea(Node root) => root.AddChild(new SafeAreaNode());

    /// <summary>A card of the top row, its outer edge <see cref="Margin"/> in from the bar's left (or right) end.</summary>
    public static PanelParts TopCard(Node bar, string name, bool right, float width, string icon, float iconSize)
    {
        PanelParts panel = Kit.Panel(bar, name, new Vector2(width, TopCardHeight), UiColors.Panel, 24f);
        float x = Margin + width / 2f;
        Anchor(panel.Root, right ? 1f : 0f, 0f, new Vector2(right ? -x : x, TopRowY));
        panel.Body.RaycastTarget = false;
        panel.Body.AddChild(Kit.Icon("Icon", icon, iconSize, UiColors.Accent)).Position = new Vector2(-width / 2f + 24f + 32f, 0f);
        return panel;
    }

    /// <summary>The energy count and, under it, the time to the next point, right of a bolt, at the right of the top bar.</summary>
    public static EnergyBadge EnergyBadge(Node bar)
    {
        PanelParts panel = TopCard(bar, "EnergyBadge", right: true, EnergyBadgeSize.X, UiSprites.IconEnergy, 56f);
        float textX = 32f;
        float textWidth = EnergyBadgeSize.X - 104f - 16f;
        TextNode count = panel.Body.AddChild(Kit.Text("Count", UiFont.Title, new Vector2(textWidth, 56f), UiColors.TextPrimary));
        count.Position = new Vector2(textX, -18f);
        TextNode next = panel.Body.AddChild(Kit.Text("Next", UiFont.Small, new Vector2(textWidth, 36f), UiColors.TextSecondary));
        next.Position = new Vector2(textX, 28f);
        var badge = new EnergyBadge(count, next);
        panel.Root.AddComponent(badge);
        return badge;
    }

    /// <summary>A small caption over a large value, both centred.</summary>
    public static (TextNode Caption, TextNode Value) CaptionedValue(Node parent, string name, Vector2 position, float width, float valueSize, Color valueColor)
    {
        TextNode caption = parent.AddChild(Kit.Text(name + "Caption", UiFont.Small, new Vector2(width, 40f), UiColors.TextSecondary));
        caption.Position = position + new Vector2(0f, -valueSize * 0.55f);
        TextNode value = parent.AddChild(Kit.Text(name, valueSize, new Vector2(width, valueSize * 1.2f), valueColor));
        value.Position = position + new Vector2(0f, 18f);
        return (caption, value);
    }
}
