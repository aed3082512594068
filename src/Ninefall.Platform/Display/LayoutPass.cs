using System;
using System.Numerics;

namespace Platform.Display;

/// <summary>
/// Lays a tree out by its nodes' rules (anchors, content sizes, stacks, fit and safe-area nodes).
/// Every run computes from scratch, without a note of what changed: run it after the frame's
/// work and before drawing, and again whenever a size may have changed (the canvas resized, a
/// text set). The pass owns the positions and sizes of the nodes it lays out, and a fit node's
/// children's scale: an animation moves a node under them, or their scale.
/// </summary>
public static class LayoutPass
{
    /// <summary>
    /// Lays out everything under <paramref name="root"/>, which keeps its place and takes its
    /// content's size on the axes it sizes to its content. Inactive subtrees are left as they are.
    /// </summary>
    public static void Run(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.SizeToContent != Axes.None)
        {
            root.Size = PreferredSize(root);
        }
        Arrange(root);
    }

    /// <summary>The width a node asks for: its content's on <see cref="Axes.X"/> when it sizes to its content, else its own.</summary>
    public static float PreferredWidth(Node node) =>
        (node.SizeToContent & Axes.X) != 0 ? node.ContentWidth() : node.Size.X;

    /// <summary>The height a node asks for when it is given <paramref name="width"/>.</summary>
    public static float PreferredHeight(Node node, float width) =>
        (node.SizeToContent & Axes.Y) != 0 ? node.ContentHeight(width) : node.Size.Y;

    public static Vector2 PreferredSize(Node node)
    {
        float width = PreferredWidth(node);
        return new Vector2(width, PreferredHeight(node, width));
    }

    /// <summary>
    /// Sizes and places one child by its own rules inside its parent's <paramref name="parentRect"/>
    /// (in the parent's space): by its anchors when it has them, else only sized to its content.
    /// </summary>
    public static void Place(Node child, RectF parentRect)
    {
        ArgumentNullException.ThrowIfNull(child);
        Anchors? anchors = child.PlacementAnchors;
        if (anchors is { } a)
        {
            PlaceAnchored(child, a, parentRect);
        }
        else if (child.SizeToContent != Axes.None)
        {
            child.Size = PreferredSize(child);
        }
    }

    private static void PlaceAnchored(Node child, Anchors a, RectF r)
    {
        float left = r.X + r.Width * a.Min.X;
        float top = r.Y + r.Height * a.Min.Y;
        float width = a.StretchesX
            ? MathF.Max(0f, r.Width * (a.Max.X - a.Min.X) - a.Insets.Horizontal)
            : PreferredWidth(child);
        float height = a.StretchesY
            ? MathF.Max(0f, r.Height * (a.Max.Y - a.Min.Y) - a.Insets.Vertical)
            : PreferredHeight(child, width);
        float x = a.StretchesX ? left + a.Insets.Left + child.Pivot.X * width : left;
        float y = a.StretchesY ? top + a.Insets.Top + child.Pivot.Y * height : top;
        child.Size = new Vector2(width, height);
        child.Position = new Vector2(x, y) + a.Offset;
    }

    private static void Arrange(Node node)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        node.ArrangeChildren();
        System.Collections.Generic.IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Arrange(children[i]);
        }
    }
}
