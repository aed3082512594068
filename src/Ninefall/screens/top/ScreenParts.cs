using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>Pieces that several screens share: the background, the energy badge, a caption over a value.</summary>
public static class ScreenParts
{
    public static readonly Vector2 Canvas = new(BuildInfo.CanvasWidth, BuildInfo.CanvasHeight);

    /// <summary>A full-screen view's root: the background picture over the whole canvas.</summary>
    public static ImageNode ViewRoot(string name)
    {
        ImageNode root = Kit.Image(name, UiSprites.Background, Canvas, Color.White, hit: true);
        root.StretchToParent = true;
        root.Pivot = Vector2.Zero;
        return root;
    }

    /// <summary>A popup's root: a transparent full-canvas node holding the zooming panel at the centre.</summary>
    public static Node PopupRoot(string name) => new(name) { StretchToParent = true, Pivot = Vector2.Zero };

    public static EnergyBadge EnergyBadge(Node parent, Vector2 position)
    {
        PanelParts panel = Kit.Panel(parent, "EnergyBadge", new Vector2(250f, 110f), UiColors.Panel, 24f);
        panel.Root.Position = position;
        panel.Body.RaycastTarget = false;
        ImageNode icon = panel.Body.AddChild(Kit.Icon("Icon", UiSprites.IconEnergy, 56f, UiColors.Energy));
        icon.Position = new Vector2(-88f, 0f);
        TextNode count = panel.Body.AddChild(Kit.Text("Count", UiFont.Title, new Vector2(150f, 56f), UiColors.TextPrimary));
        count.Position = new Vector2(24f, -16f);
        TextNode next = panel.Body.AddChild(Kit.Text("Next", UiFont.Floor, new Vector2(160f, 34f), UiColors.TextSecondary));
        next.Position = new Vector2(24f, 30f);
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
