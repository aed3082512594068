/*
 * Compares the stroke thickness of the two shipped fonts by rasterising sample characters and
 * measuring their pixels. StrokeThickness loads a font with the spread GlyphAtlas gives for it, so
 * the measurement includes the thickening meant for the lighter font. A second test loads the
 * Chinese font with and without that spread and requires the same advance, because a changed
 * advance would shift line widths.
 */
using System;
using System.IO;
using FontStashSharp.Interfaces;
using Ninefall.Desktop.Rendering;
using Xunit;

namespace Ninefall.Desktop.Tests.Fonts;

/// <summary>
/// A caption in Chinese is drawn at the weight of one in Latin letters: the strokes of the Chinese
/// font, as the renderer rasterises it, are as thick as the Latin font's at the same size.
/// </summary>
public sealed class CaptionWeightTests
{
    private const string Latin = "lIHEnmoa";
    private const string Chinese = "一十工日口中国模式";

    [Theory]
    [InlineData(18f)]
    [InlineData(24f)]
    [InlineData(36f)]
    [InlineData(48f)]
    public void Chinese_and_latin_strokes_are_equally_thick(float size)
    {
        double latin = StrokeThickness(ShippedFonts.DejaVuSans, Latin, size);
        double chinese = StrokeThickness(ShippedFonts.DroidSansFallback, Chinese, size);

        double ratio = chinese / latin;
        // A tenth either way is allowed: Latin strokes of 2.0 px accept Chinese ones from 1.8 to
        // 2.2 px.
        Assert.True(ratio is >= 0.9 and <= 1.1, $"at {size}: Chinese strokes {chinese:0.00} px, Latin {latin:0.00} px");
    }

    [Fact]
    public void Glyphs_keep_their_advances_so_text_measures_as_before()
    {
        using IFontSource plain = Load(ShippedFonts.DroidSansFallback, spread: 0f);
        using IFontSource heavier = Load(ShippedFonts.DroidSansFallback, spread: GlyphAtlas.LighterFontSpread);
        int glyph = plain.GetGlyphId('模')!.Value;

        plain.GetGlyphMetrics(glyph, 36f, out int plainAdvance, out _, out _, out _, out _);
        heavier.GetGlyphMetrics(glyph, 36f, out int heavierAdvance, out _, out _, out _, out _);

        Assert.Equal(plainAdvance, heavierAdvance);
    }

    private static IFontSource Load(ShippedFont font, float spread) =>
        new WeightedFontLoader { NextSpread = spread }.Load(File.ReadAllBytes(font.FontPath));

    // Twice the ink's area over its outline's length: the mean width of a stroke, in pixels.
    private static double StrokeThickness(ShippedFont font, string text, float size)
    {
        using IFontSource source = Load(font, GlyphAtlas.SpreadFor(font.FontPath));
        double area = 0;
        int outline = 0;
        foreach (char c in text)
        {
            int glyph = source.GetGlyphId(c) ?? throw new InvalidOperationException($"{font} has no '{c}'");
            source.GetGlyphMetrics(glyph, size, out _, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0;
            int h = y1 - y0;
            var ink = new byte[w * h];
            source.RasterizeGlyphBitmap(glyph, size, ink, 0, w, h, w);
            // Pixels outside the bitmap count as empty, so ink touching the border still gets an
            // edge there; without the range checks, x = w would read the next row.
            bool Inked(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && ink[(y * w) + x] >= 128;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    // Area takes partial coverage, while the outline counts only pixels of 128 or
                    // more: a pixel of 51 adds 0.2 to the area and nothing to the outline.
                    area += ink[(y * w) + x] / 255.0;
                    if (Inked(x, y))
                    {
                        // One for each side facing an empty pixel: a lone pixel adds 4, one inside
                        // a stroke adds 0.
                        outline += (Inked(x + 1, y) ? 0 : 1) + (Inked(x - 1, y) ? 0 : 1) + (Inked(x, y + 1) ? 0 : 1) + (Inked(x, y - 1) ? 0 : 1);
                    }
                }
            }
        }
        // A solid bar of 2 by 20 px has area 40 and outline 44, giving 1.82: stroke ends pull the
        // result a little under the true width, in both fonts alike.
        return 2 * area / outline;
    }
}
