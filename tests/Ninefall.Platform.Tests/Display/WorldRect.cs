using System;
using System.Numerics;
using Platform.Display;

namespace Ninefall.Platform.Tests.Display;

/// <summary>Where a node's rectangle ends up on the canvas, whatever its pivot and its parents' pivots.</summary>
internal static class WorldRect
{
    public static RectF Of(Node node)
    {
        RectF local = node.LocalRect;
        Vector2 a = node.LocalToWorld(new Vector2(local.X, local.Y));
        Vector2 b = node.LocalToWorld(new Vector2(local.Right, local.Bottom));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
