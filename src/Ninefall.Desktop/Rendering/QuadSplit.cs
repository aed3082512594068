using System;
using Platform.Display;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Rendering;

/// <summary>One strip of a cut quad, placed the way the sprite batch takes it: corner, source and scale.</summary>
internal readonly record struct QuadPiece(XnaRectangle Source, Vector2 Corner, Vector2 Scale)
{
    public RectF Screen => new(Corner.X, Corner.Y, Source.Width * Scale.X, Source.Height * Scale.Y);
}

/// <summary>
/// Cuts a large upright quad into up to four strips round the part of it that an opaque quad
/// drawn later paints over anyway (the backdrop round the board panel, the dim round a popup's
/// card), so that part is not filled twice. The picture must stay the same, so:
/// a picture is cut on whole source pixels and every strip keeps the quad's scale, so each screen
/// pixel samples it where the whole quad would; a plain rectangle (one colour) is cut on whole
/// screen pixels, where no pixel centre lies. The strips' outer edges land on the very floats of
/// the whole quad's, and the part left out lies inside the cover, so no pixel is lost or painted twice.
/// </summary>
internal static class QuadSplit
{
    /// <summary>At most this many strips: above, below, left and right of the cover.</summary>
    public const int MaxPieces = 4;

    // The cover's rectangle and the sprite batch's own corners may differ by float rounding: the
    // part left out stays this far inside the cover.
    private const float Inset = 0.05f;

    // A cover edge this close to a pixel boundary is taken as on it: no pixel centre lies there,
    // so the part left out may end right at it.
    private const float Snap = 1e-3f;

    // An outer edge this close to a pixel centre must land on the whole quad's own float, or a
    // rounding could take that column or row in or out.
    private const float CentreClearance = 0.01f;

    /// <summary>Where the sprite batch puts a quad's top-left corner and how it scales its source.</summary>
    public static (Vector2 Corner, Vector2 Scale) Placement(RectF destination, in Matrix3x2 full, XnaRectangle source)
    {
        var parts = new AffineParts(full);
        Vector2 corner = Vector2.Transform(new Vector2(destination.X, destination.Y), full);
        return (corner, new Vector2(destination.Width * parts.ScaleX / source.Width, destination.Height * parts.ScaleY / source.Height));
    }

    /// <summary>
    /// Writes the strips to draw in place of the whole quad and returns how many; 0 means draw it
    /// whole (rotated or mirrored, too little left out to be worth it, or no exact cut).
    /// </summary>
    /// <param name="full">The node's space to screen pixels; only an upright, unmirrored one is cut.</param>
    /// <param name="corner">The whole quad's corner, from <see cref="Placement"/>.</param>
    /// <param name="scale">The whole quad's scale, from <see cref="Placement"/>.</param>
    /// <param name="source">The quad's page source rectangle.</param>
    /// <param name="plain">The source is one colour all over (a plain rectangle's white), so any part of it shows the same.</param>
    /// <param name="cover">The part of the quad's screen rectangle that an opaque quad drawn later paints.</param>
    /// <param name="minSaved">The least screen area, in pixels, worth the extra strips.</param>
    public static int Pieces(in Matrix3x2 full, Vector2 corner, Vector2 scale, XnaRectangle source, bool plain, RectF cover, float minSaved, Span<QuadPiece> pieces)
    {
        bool plainStretch = full.M12 == 0f && full.M21 == 0f && full.M11 > 0f && full.M22 > 0f && scale.X > 0f && scale.Y > 0f;
        if (!plainStretch || source.Width <= 0 || source.Height <= 0 || cover.Width * cover.Height < minSaved)
        {
            return 0;
        }
        return plain ? PlainPieces(corner, scale, source, cover, minSaved, pieces) : PicturePieces(corner, scale, source, cover, minSaved, pieces);
    }

    private static int PicturePieces(Vector2 corner, Vector2 scale, XnaRectangle source, RectF cover, float minSaved, Span<QuadPiece> pieces)
    {
        int left = Math.Max(source.Left, (int)MathF.Ceiling(source.X + (Inward(cover.X, Inset) - corner.X) / scale.X - Snap));
        int right = Math.Min(source.Right, (int)MathF.Floor(source.X + (Inward(cover.Right, -Inset) - corner.X) / scale.X + Snap));
        int top = Math.Max(source.Top, (int)MathF.Ceiling(source.Y + (Inward(cover.Y, Inset) - corner.Y) / scale.Y - Snap));
        int bottom = Math.Min(source.Bottom, (int)MathF.Floor(source.Y + (Inward(cover.Bottom, -Inset) - corner.Y) / scale.Y + Snap));
        if (right <= left || bottom <= top || (right - left) * scale.X * (bottom - top) * scale.Y < minSaved)
        {
            return 0;
        }
        int count = 0;
        AddCut(pieces, ref count, corner, scale, source, new XnaRectangle(source.Left, source.Top, source.Width, top - source.Top));
        AddCut(pieces, ref count, corner, scale, source, new XnaRectangle(source.Left, bottom, source.Width, source.Bottom - bottom));
        AddCut(pieces, ref count, corner, scale, source, new XnaRectangle(source.Left, top, left - source.Left, bottom - top));
        AddCut(pieces, ref count, corner, scale, source, new XnaRectangle(right, top, source.Right - right, bottom - top));
        // The side strips end where the strip below begins, each by its own sum.
        float sidesEnd = corner.Y + (top - source.Y) * scale.Y + (bottom - top) * scale.Y;
        if (bottom < source.Bottom && !SameEdge(sidesEnd, corner.Y + (bottom - source.Y) * scale.Y))
        {
            return 0;
        }
        float wholeRight = corner.X + source.Width * scale.X;
        float wholeBottom = corner.Y + source.Height * scale.Y;
        foreach (QuadPiece piece in pieces[..count])
        {
            // A strip reaching the far side ends where the batch computes its own sum, which may
            // differ from the whole's by a rounding.
            bool rightSafe = piece.Source.Right != source.Right || SameEdge(piece.Corner.X + piece.Source.Width * scale.X, wholeRight);
            bool bottomSafe = piece.Source.Bottom != source.Bottom || SameEdge(piece.Corner.Y + piece.Source.Height * scale.Y, wholeBottom);
            if (!rightSafe || !bottomSafe)
            {
                return 0;
            }
        }
        return count;
    }

    private static int PlainPieces(Vector2 corner, Vector2 scale, XnaRectangle source, RectF cover, float minSaved, Span<QuadPiece> pieces)
    {
        float x0 = corner.X, y0 = corner.Y;
        float x1 = corner.X + source.Width * scale.X, y1 = corner.Y + source.Height * scale.Y;
        float left = MathF.Max(MathF.Ceiling(Inward(cover.X, Inset) - Snap), MathF.Ceiling(x0));
        float right = MathF.Min(MathF.Floor(Inward(cover.Right, -Inset) + Snap), MathF.Floor(x1));
        float top = MathF.Max(MathF.Ceiling(Inward(cover.Y, Inset) - Snap), MathF.Ceiling(y0));
        float bottom = MathF.Min(MathF.Floor(Inward(cover.Bottom, -Inset) + Snap), MathF.Floor(y1));
        if (right <= left || bottom <= top || (right - left) * (bottom - top) < minSaved)
        {
            return 0;
        }
        float bottomScale = FarScale(bottom, y1, source.Height);
        float rightScale = FarScale(right, x1, source.Width);
        if (float.IsNaN(bottomScale) || float.IsNaN(rightScale))
        {
            return 0;
        }
        int count = 0;
        AddPlain(pieces, ref count, source, new Vector2(x0, y0), new Vector2(scale.X, (top - y0) / source.Height));
        AddPlain(pieces, ref count, source, new Vector2(x0, bottom), new Vector2(scale.X, bottomScale));
        AddPlain(pieces, ref count, source, new Vector2(x0, top), new Vector2((left - x0) / source.Width, (bottom - top) / source.Height));
        AddPlain(pieces, ref count, source, new Vector2(right, top), new Vector2(rightScale, (bottom - top) / source.Height));
        return count;
    }

    /// <summary>A scale that takes <paramref name="size"/> source pixels from <paramref name="start"/> to exactly <paramref name="far"/>, as the batch sums it; NaN when none is near.</summary>
    private static float FarScale(float start, float far, int size)
    {
        if (far <= start)
        {
            return 0f;
        }
        float s = (far - start) / size;
        for (int step = 0; step < 8; step++)
        {
            float end = start + size * s;
            if (end == far)
            {
                return s;
            }
            s = end < far ? MathF.BitIncrement(s) : MathF.BitDecrement(s);
        }
        return float.NaN;
    }

    // A cover edge on a pixel boundary stays; any other is moved inwards by the inset.
    private static float Inward(float edge, float inset) =>
        MathF.Abs(edge - MathF.Round(edge)) < Snap ? MathF.Round(edge) : edge + inset;

    private static bool SameEdge(float edge, float whole) =>
        edge == whole || MathF.Abs(whole - MathF.Floor(whole) - 0.5f) > CentreClearance;

    private static void AddCut(Span<QuadPiece> pieces, ref int count, Vector2 corner, Vector2 scale, XnaRectangle source, XnaRectangle piece)
    {
        if (piece.Width > 0 && piece.Height > 0)
        {
            var at = new Vector2(corner.X + (piece.X - source.X) * scale.X, corner.Y + (piece.Y - source.Y) * scale.Y);
            pieces[count++] = new QuadPiece(piece, at, scale);
        }
    }

    private static void AddPlain(Span<QuadPiece> pieces, ref int count, XnaRectangle source, Vector2 corner, Vector2 scale)
    {
        if (scale.X > 0f && scale.Y > 0f)
        {
            pieces[count++] = new QuadPiece(source, corner, scale);
        }
    }
}
