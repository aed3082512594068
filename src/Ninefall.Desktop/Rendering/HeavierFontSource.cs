using System;
using FontStashSharp.Interfaces;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// A font drawn a little heavier than its outlines: each glyph's ink is spread right and down by a
/// share of the size. The Chinese font's strokes are thinner than the Latin font's at the same size,
/// and no heavier Chinese face ships, so its glyphs are thickened to the Latin weight; advances are
/// left alone, so text measures as before.
/// </summary>
internal sealed class HeavierFontSource : IFontSource
{
    private readonly IFontSource _inner;
    private readonly float _spread;

    /// <param name="inner">The font as its outlines give it.</param>
    /// <param name="spread">How far the ink spreads, as a share of the font size.</param>
    public HeavierFontSource(IFontSource inner, float spread)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
        _spread = spread;
    }

    public int? GetGlyphId(int codepoint) => _inner.GetGlyphId(codepoint);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        _inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        _inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        _inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);
        if (x1 > x0 && y1 > y0)
        {
            int room = Room(fontSize);
            x1 += room;
            y1 += room;
        }
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int room = Room(fontSize);
        int width = outWidth - room;
        int height = outHeight - room;
        if (width <= 0 || height <= 0)
        {
            _inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
            return;
        }
        var plain = new byte[width * height];
        _inner.RasterizeGlyphBitmap(glyphId, fontSize, plain, 0, width, height, width);
        float spread = Spread(fontSize);
        for (int y = 0; y < outHeight; y++)
        {
            for (int x = 0; x < outWidth; x++)
            {
                buffer[startIndex + (y * outStride) + x] = SpreadAt(plain, width, height, x, y, spread);
            }
        }
    }

    public void Dispose() => _inner.Dispose();

    private float Spread(float fontSize) => _spread * fontSize;

    private int Room(float fontSize) => (int)MathF.Ceiling(Spread(fontSize));

    // The darkest ink within the spread above and to the left, the farthest pixel counted by the fraction it reaches.
    private static byte SpreadAt(byte[] plain, int width, int height, int x, int y, float spread)
    {
        float best = 0f;
        int whole = (int)spread;
        float part = spread - whole;
        for (int dy = 0; dy <= whole + 1; dy++)
        {
            for (int dx = 0; dx <= whole + 1; dx++)
            {
                int sx = x - dx;
                int sy = y - dy;
                if (sx < 0 || sy < 0 || sx >= width || sy >= height)
                {
                    continue;
                }
                float reach = (dx > whole ? part : 1f) * (dy > whole ? part : 1f);
                best = MathF.Max(best, plain[(sy * width) + sx] * reach);
            }
        }
        return (byte)MathF.Round(best);
    }
}
