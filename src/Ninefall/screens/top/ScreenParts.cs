using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>Pieces that several screens share: the background, the top bar's cards, the energy badge, a caption over a value.</summary>
public static class ScreenParts
{
    public const float Margin = 48f;

    /// <summary>The middle of the top bar's row: the home and game screens put their cards on it.</summary>
    public const float TopRowY = 120f;

    public const float TopCardHeight = 112f;
    public static readonly Vector2 EnergyBadgeSize = new(280f, TopCardHeight);

    /// <summary>The energy badge's place, against the right margin of the top row.</summary>
    public static readonly Vector2 EnergyBadgePlace = new(BuildInfo.CanvasWidth - Margin - 140f, TopRowY);

    public static readonly Vector2 Canvas = new(BuildInfo.CanvasWidth, BuildInfo.CanvasHeight);

    /// <summary>A full-screen view's root: the background picture over the whole canvas.</summary>
    public static ImageNode ViewRoot(string name)
    {
        ImageNode root = Kit.Image(name, UiSprites.Background, Canvas, Color.White, hit: true);
        root.StretchToParent = true;
        root.Pivot = Vector2.Zero;
        return root;
    }

    /// <summary>A card of the top row: a panel of the row's height with an icon at its left.</summary>
    public static PanelParts TopCard(Node parent, string name, Vector2 position, float width, string icon, float iconSize)
    {
        PanelParts panel = Kit.Panel(parent, name, new Vector2(width, TopCardHeight), UiColors.Panel, 24f);
        panel.Root.Position = position;
        panel.Body.RaycastTarget = false;
        panel.Body.AddChild(Kit.Icon("Icon", icon, iconSize, UiColors.Accent)).Position = new Vector2(-width / 2f + 24f + 32f, 0f);
        return panel;
    }

    /// <summary>The energy count and, under it, the time to the next point, right of a bolt.</summary>
    public static EnergyBadge EnergyBadge(Node parent)
    {
        PanelParts panel = TopCard(parent, "EnergyBadge", EnergyBadgePlace, EnergyBadgeSize.X, UiSprites.IconEnergy, 56f);
        float textX = 32f;
        float textWidth = EnergyBadgeSize.X - 104f - 16f;
        TextNode count = panel.Body.AddChild(Kit.Text("Count", UiFont.Title, new Vector2(textWidth, 56f), UiColors.TextPrimary));
        count.Position = new Vector2(textX, -18f);
        TextNode next = panel.Body.AddChild(Kit.Text("Next", UiFont.Small, new Vector2(textWidth, 36f), UiColors.TextSecondary));
        next.Position = new Vector2(textX, 28f);
        var badge = new EnergyBadge { count = count, next = next };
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
