using System;
using System.Linq;
using System.Numerics;
using Ninefall.Desktop.Host;

namespace Ninefall.EndToEnd;

/// <summary>A rectangle of the canvas, such as a caption's box, and the window pixels it covers in a screenshot.</summary>
internal sealed record CanvasArea(string Name, Vector2 TopLeft, Vector2 BottomRight)
{
    /// <summary>The pixels of the area, row by row, as the screenshot shows them.</summary>
    public Rgb[] PixelsIn(Screenshot shot)
    {
        CanvasViewport viewport = SceneLayoutCheck.ViewportOf(shot);
        (int left, int top) = SceneLayoutCheck.ToWindow(viewport, TopLeft);
        (int right, int bottom) = SceneLayoutCheck.ToWindow(viewport, BottomRight);
        return Enumerable.Range(top, Math.Max(0, bottom - top))
            .SelectMany(y => Enumerable.Range(left, Math.Max(0, right - left)).Select(x => shot.PixelAt(x, y)))
            .ToArray();
    }

    /// <summary>How many pixels differ clearly between two screenshots of the same window size.</summary>
    public int ChangedPixels(Screenshot before, Screenshot after) =>
        PixelsIn(before).Zip(PixelsIn(after)).Count(p => !p.First.IsNear(p.Second, SceneLayoutCheck.Tolerance));

    public int PixelCount(Screenshot shot) => PixelsIn(shot).Length;
}
