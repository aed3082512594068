using System;
using Microsoft.Xna.Framework.Graphics;
using Platform.Display;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// A picture as drawn: the texture page it lives on and the rectangle of its own pixels there.
/// Kept in the sprite's renderer slot, so a frame finds it without a lookup.
/// </summary>
internal sealed class AtlasRegion
{
    public AtlasRegion(Texture2D page, XnaRectangle bounds, PictureOpacity? opacity = null)
    {
        Page = page;
        Bounds = bounds;
        Opacity = opacity;
    }

    /// <summary>Which of the picture's pixels are opaque; null when unknown (taken as not opaque).</summary>
    public PictureOpacity? Opacity { get; }

    /// <summary>
    /// Whether a quad drawing this page rectangle covers everything below it. One pixel round it
    /// counts too: linear filtering reads it at the quad's edges.
    /// </summary>
    public bool IsOpaque(XnaRectangle pageSource)
    {
        if (Opacity is null)
        {
            return false;
        }
        var own = new XnaRectangle(pageSource.X - Bounds.X - 1, pageSource.Y - Bounds.Y - 1, pageSource.Width + 2, pageSource.Height + 2);
        return Opacity.IsOpaque(XnaRectangle.Intersect(own, new XnaRectangle(0, 0, Bounds.Width, Bounds.Height)));
    }

    public Texture2D Page { get; }

    public XnaRectangle Bounds { get; }

    /// <inheritdoc cref="TryMapSource"/>
    public bool TryGetSource(RectF source, out XnaRectangle pageSource) => TryMapSource(Bounds, source, out pageSource);

    /// <summary>
    /// Turns a source rectangle in the picture's own pixels (a nine-slice patch, say; empty for the
    /// whole picture) into one on the page. It is cut to the picture, so it never shows a
    /// neighbour's pixels; false when nothing of it is left.
    /// </summary>
    public static bool TryMapSource(XnaRectangle bounds, RectF source, out XnaRectangle pageSource)
    {
        if (source.Width <= 0f || source.Height <= 0f)
        {
            pageSource = bounds;
            return bounds.Width > 0 && bounds.Height > 0;
        }
        int left = Math.Clamp(bounds.X + (int)source.X, bounds.Left, bounds.Right);
        int top = Math.Clamp(bounds.Y + (int)source.Y, bounds.Top, bounds.Bottom);
        int right = Math.Clamp(bounds.X + (int)source.X + (int)source.Width, left, bounds.Right);
        int bottom = Math.Clamp(bounds.Y + (int)source.Y + (int)source.Height, top, bounds.Bottom);
        pageSource = new XnaRectangle(left, top, right - left, bottom - top);
        return pageSource.Width > 0 && pageSource.Height > 0;
    }
}
