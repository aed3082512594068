/*
 * Measures contrast ratios between the colours the game draws and the surfaces behind them. Block
 * colours pass through BlockTone.Face first, since that is the colour on screen, and are held
 * against the empty cell; the button caption is held against the primary colour at two degrees of
 * lightening. Two further tests limit what Face may change: a colour with enough contrast stays
 * the same, and a dark one gets lighter but keeps its hue.
 */
using System.Linq;
using Common;
using Platform;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.Tests.Core;

/// <summary>
/// What the eye needs at a glance: every block as its tile is drawn stands out from an empty cell,
/// and a caption reads on the primary button, at rest and under the pointer.
/// </summary>
public sealed class BlockContrastTests
{
    private const float LeastForGraphics = 3f;
    private const float LeastForText = 4.5f;

    /// <summary>
    /// Hands the colours over as hex text, so each palette entry is a case of its own and a failure
    /// names its colour.
    /// </summary>
    public static TheoryData<string> EveryPaletteColour() =>
        new(ColorSymbols.Palette.Select(c => "#" + c.ToHexDigits()));

    [Theory]
    [MemberData(nameof(EveryPaletteColour))]
    public void Every_block_colour_as_drawn_stands_out_from_an_empty_cell(string code)
    {
        Color face = BlockTone.Face(Color.FromHex(code));

        Assert.True(ColorContrast.Ratio(face, UiColors.Cell) >= LeastForGraphics,
            $"{code} drawn as #{face.ToHexDigits()}: {ColorContrast.Ratio(face, UiColors.Cell):0.00} against the empty cell");
    }

    [Theory]
    [InlineData("#F7D967")]
    [InlineData("#3DB3D0")]
    [InlineData("#5BAB3C")]
    public void A_colour_that_already_stands_out_is_drawn_as_it_is(string code)
    {
        Assert.True(BlockTone.Face(Color.FromHex(code)).IsSame(Color.FromHex(code)));
    }

    [Fact]
    public void A_lifted_dark_colour_keeps_its_hue()
    {
        Color dark = Color.FromHex("#2843AD");

        Color face = BlockTone.Face(dark);

        // #2843AD has red 40, green 67 and blue 173; keeping that order is the test's measure of
        // an unchanged hue.
        Assert.True(face.B > face.G && face.G > face.R, $"#{face.ToHexDigits()}");
        Assert.True(ColorContrast.Luminance(face) > ColorContrast.Luminance(dark));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Kit.HoverLighten)]
    public void A_caption_reads_on_the_primary_button(float lighten)
    {
        Color button = ColorMath.Lighten(UiColors.Primary, lighten);

        Assert.True(ColorContrast.Ratio(UiColors.TextPrimary, button) >= LeastForText,
            $"{ColorContrast.Ratio(UiColors.TextPrimary, button):0.00} on #{button.ToHexDigits()}");
    }
}
