/*
 * Tests the shipped font files: that each is there with its licence, that the rasteriser
 * FontStashSharp uses can draw real glyphs from them, and that the Chinese font takes over where
 * the Latin one has no glyph. Cases carry a file name, which Font turns back into a ShippedFont.
 * Fallback is judged by text width alone, through Measure.
 */
using System.IO;
using System.Linq;
using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Xunit;

namespace Ninefall.Desktop.Tests.Fonts;

public sealed class FontFileTests
{
    public static TheoryData<string> FontNames() => new(ShippedFonts.All.Select(f => f.FileName));

    /// <summary>
    /// Single throws on a name that is unknown or listed twice, so a misspelt row fails instead of
    /// being skipped.
    /// </summary>
    private static ShippedFont Font(string fileName) => ShippedFonts.All.Single(f => f.FileName == fileName);

    [Theory]
    [MemberData(nameof(FontNames))]
    public void Font_and_its_licence_are_shipped(string fileName)
    {
        var font = Font(fileName);

        Assert.True(File.Exists(font.FontPath), "missing font " + font.FontPath);
        Assert.True(new FileInfo(font.FontPath).Length > 0, "empty font " + font.FontPath);
        Assert.True(File.Exists(font.LicencePath), "missing licence " + font.LicencePath);
        Assert.Contains("Copyright", File.ReadAllText(font.LicencePath));
    }

    // 動 and 塊 are composite glyphs in the Chinese font (built from component glyphs), 九 and ！ are simple.
    [Theory]
    [InlineData("DejaVuSans.ttf", "A")]
    [InlineData("DejaVuSans.ttf", "g")]
    [InlineData("DejaVuSans.ttf", "7")]
    [InlineData("DroidSansFallback-subset.ttf", "九")]
    [InlineData("DroidSansFallback-subset.ttf", "動")]
    [InlineData("DroidSansFallback-subset.ttf", "塊")]
    [InlineData("DroidSansFallback-subset.ttf", "！")]
    public void FontStashSharps_rasteriser_draws_the_glyph_with_ink(string fileName, string character)
    {
        var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(Font(fileName).FontPath));
        const float size = 32f;

        int? glyph = source.GetGlyphId(char.ConvertToUtf32(character, 0));
        Assert.True(glyph is > 0, $"{fileName} has no glyph for {character}");
        // Gives the advance and the corners of the glyph's box in pixels at this size; the box
        // sets how big the bitmap must be.
        source.GetGlyphMetrics(glyph!.Value, size, out int advance, out int x0, out int y0, out int x1, out int y1);
        int width = x1 - x0, height = y1 - y0;
        Assert.True(advance > 0 && width > 0 && height > 0, $"empty box {width}x{height}, advance {advance}");

        var pixels = new byte[width * height];
        // The 0 is where writing starts in the buffer. The last argument is the row stride, equal
        // to the width because the rows are packed without gaps.
        source.RasterizeGlyphBitmap(glyph.Value, size, pixels, 0, width, height, width);
        // Counts pixels that are more than half covered. A box of 20 by 24 has 480 pixels, so more
        // than 48 of them must be inked.
        int inked = pixels.Count(p => p > 128);
        // A solid glyph covers a fair share of its box; a broken outline gives nothing or noise.
        Assert.True(inked > width * height / 10, $"{character}: {inked} of {width * height} pixels inked");
    }

    [Fact]
    public void Font_system_falls_back_to_the_chinese_font_for_chinese_text()
    {
        // The same two characters are measured without and with the fallback font, so a difference
        // in width can only come from the second font.
        float latinOnly = Measure("最高", ShippedFonts.DejaVuSans);
        float both = Measure("最高", ShippedFonts.DejaVuSans, ShippedFonts.DroidSansFallback);
        float mixed = Measure("Score 最高", ShippedFonts.DejaVuSans, ShippedFonts.DroidSansFallback);
        float score = Measure("Score", ShippedFonts.DejaVuSans, ShippedFonts.DroidSansFallback);

        // A character no font has is drawn as the default character, a space: narrow and blank.
        Assert.Equal(Measure("  ", ShippedFonts.DejaVuSans), latinOnly);
        // Had the fallback font not been used, both widths would be equal and this would fail.
        Assert.True(both > 2 * latinOnly, $"Chinese {both} wide with the fallback font, {latinOnly} without");
        // Neither part includes the space between the words, so the mixed text must be strictly
        // wider than their sum.
        Assert.True(mixed > score + both, $"mixed {mixed} is not Score {score} + space + Chinese {both}");
    }

    /// <summary>
    /// Each call builds its own font system, so no font added for one measurement can help another.
    /// Fonts are added in the order given, which puts the Latin font ahead of the fallback.
    /// </summary>
    private static float Measure(string text, params ShippedFont[] fonts)
    {
        using var system = new FontSystem();
        foreach (var font in fonts)
        {
            system.AddFont(File.ReadAllBytes(font.FontPath));
        }
        return system.GetFont(32).MeasureString(text).X;
    }

    [Fact]
    public void Chinese_subset_stays_small()
    {
        long bytes = new FileInfo(ShippedFonts.DroidSansFallback.FontPath).Length;

        // The lower bound catches an empty file and the upper one, 4 MiB, a font that was not cut
        // down; a missing file throws when its length is read.
        Assert.InRange(bytes, 1, 4L * 1024 * 1024);
    }
}
