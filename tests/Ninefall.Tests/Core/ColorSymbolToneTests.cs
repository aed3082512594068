/*
 * Checks that symbol colours chosen by ColorSymbols stay readable on their tiles. One test walks
 * the whole palette and measures each colour against its own tone with ColorContrast.Ratio. The
 * others pin what that check rests on: which way ToneFor shifts a colour, and the values Ratio
 * gives at both ends of its scale.
 */
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

/// <summary>A symbol must stand out from its own tile, the light palette colours and the dark ones alike.</summary>
public sealed class ColorSymbolToneTests
{
    /// <summary>The contrast asked of graphics that carry meaning.</summary>
    private const float LeastContrast = 3f;

    [Fact]
    public void Every_palette_colours_symbol_stands_out_from_its_tile_by_three_to_one()
    {
        // Gathers the failures instead of asserting per colour, so one run names each weak colour
        // with its ratio.
        var weak = ColorSymbols.Palette
            .Select(c => (Colour: "#" + c.ToHexDigits(), Contrast: ColorContrast.Ratio(c, ColorSymbols.ToneFor(c))))
            .Where(t => t.Contrast < LeastContrast)
            .Select(t => $"{t.Colour} {t.Contrast:0.00}")
            .ToList();

        Assert.True(weak.Count == 0, "symbols too close to their tiles: " + string.Join(", ", weak));
    }

    [Theory]
    [InlineData("#F7D967", true)]
    [InlineData("#1E588D", false)]
    public void A_light_colour_takes_its_darker_tone_and_a_dark_one_its_lighter(string code, bool darker)
    {
        Color colour = Color.FromHex(code);

        Color tone = ColorSymbols.ToneFor(colour);

        Assert.Equal(darker, ColorContrast.Luminance(tone) < ColorContrast.Luminance(colour));
    }

    [Theory]
    [InlineData("#000000", "#FFFFFF", 21f)]
    [InlineData("#777777", "#777777", 1f)]
    [InlineData("#767676", "#FFFFFF", 4.54f)]
    public void Contrast_runs_from_one_for_a_colour_with_itself_to_twenty_one_for_black_on_white(string a, string b, float ratio)
    {
        // The last argument rounds both sides to two decimals, so a ratio needs to match 4.54 only
        // that far.
        Assert.Equal(ratio, ColorContrast.Ratio(Color.FromHex(a), Color.FromHex(b)), 2);
    }
}
