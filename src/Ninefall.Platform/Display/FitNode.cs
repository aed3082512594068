using System;
using System.Numerics;

namespace Platform.Display;

/// <summary>
/// Scales each child uniformly to the largest size that fits inside this node and centres it,
/// so the child keeps its proportions whatever the shape of the room (a board in the space left
/// for it). The child keeps its own size; the fit node owns its scale. Anchored children are
/// placed as under any node, unscaled.
/// </summary>
public sealed class FitNode : Node
{
    public FitNode(string name = "Fit")
        : base(name)
    {
    }

    /// <summary>Never scales a child up past its own size, only down.</summary>
    public bool ShrinkOnly { get; set; }

    /// <summary>The scale that fits <paramref name="content"/> into <paramref name="room"/>; 1 for content with no size.</summary>
    public static float ScaleToFit(Vector2 content, Vector2 room, bool shrinkOnly = false)
    {
        float x = content.X > 0f ? room.X / content.X : float.PositiveInfinity;
        float y = content.Y > 0f ? room.Y / content.Y : float.PositiveInfinity;
        float scale = MathF.Min(x, y);
        if (float.IsPositiveInfinity(scale))
        {
            return 1f;
        }
        return MathF.Max(0f, shrinkOnly ? MathF.Min(scale, 1f) : scale);
    }

    protected internal override void ArrangeChildren()
    {
        RectF room = LocalRect;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (!child.Active)
            {
                continue;
            }
            if (child.PlacementAnchors is not null)
            {
                LayoutPass.Place(child, room);
                continue;
            }
            Vector2 size = LayoutPass.PreferredSize(child);
            float scale = ScaleToFit(size, new Vector2(room.Width, room.Height), ShrinkOnly);
            child.Size = size;
            child.Scale = new Vector2(scale, scale);
            child.Position = room.Center + (child.Pivot - new Vector2(0.5f, 0.5f)) * size * scale;
        }
    }
}
