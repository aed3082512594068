/*
 * Checks the tone ColorSymbols.ToneFor picks for a symbol against the tile colour BlockTone.Face
 * draws for the same palette colour. The tone must be darker than the tile and differ from it by
 * the least contrast. The last test pins ColorContrast.Ratio itself to known pairs, since the
 * palette test is only as good as that measure.
 */
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

/// <summary>A symbol must stand out from its own tile as drawn, the light palette colours and the dark ones alike.</summary>
public sealed class ColorSymbolToneTests
{
    /// <summary>The contrast asked of graphics that carry meaning.</summary>
    private const float LeastContrast = 3f;

    [Fact]
    public void Every_palette_colours_symbol_stands_out_from_its_tile_by_three_to_one()
    {
        // Gathers the failing colours before asserting, so one run reports them together with
        // their ratios.
        var weak = ColorSymbols.Palette
            .Select(c => (Colour: "#" + c.ToHexDigits(), Contrast: ColorContrast.Ratio(BlockTone.Face(c), ColorSymbols.ToneFor(c))))
            .Where(t => t.Contrast < LeastContrast)
            .Select(t => $"{t.Colour} {t.Contrast:0.00}")
            .ToList();

        Assert.True(weak.Count == 0, "symbols too close to their tiles: " + string.Join(", ", weak));
    }

    [Theory]
    [InlineData("#F7D967")]
    [InlineData("#1E588D")]
    [InlineData("#2843AD")]
    public void Light_and_dark_colours_alike_take_the_darker_tone_of_their_tile(string code)
    {
        Color face = BlockTone.Face(Color.FromHex(code));

        Color tone = ColorSymbols.ToneFor(Color.FromHex(code));

        Assert.True(ColorContrast.Luminance(tone) < ColorContrast.Luminance(face));
    }

    [Theory]
    [InlineData("#000000", "#FFFFFF", 21f)]
    [InlineData("#777777", "#777777", 1f)]
    [InlineData("#767676", "#FFFFFF", 4.54f)]
    public void Contrast_runs_from_one_for_a_colour_with_itself_to_twenty_one_for_black_on_white(string a, string b, float ratio)
    {
        // Compared to two decimals, which is as far as the expected 4.54 is given.
        Assert.Equal(ratio, ColorContrast.Ratio(Color.FromHex(a), Color.FromHex(b)), 2);
    }
}
