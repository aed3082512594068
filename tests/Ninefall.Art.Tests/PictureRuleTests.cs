/*
 * Measures the decoded shipped PNGs against what tinting, slicing and symbols ask of them. The
 * tint and slice tests run once for each matching manifest entry, picked by ShippedArt.Addresses,
 * and read pixels through RgbaImage. The symbol test takes all symbols together, since it compares
 * them in pairs through SymbolMasks.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>What the game needs of the pictures, checked on the shipped PNGs.</summary>
public sealed class PictureRuleTests
{
    /// <summary>Below this alpha a pixel's straight colour is mostly rounding.</summary>
    private const int SeenAlpha = 32;

    public static TheoryData<string> Tinted => ShippedArt.Addresses(PictureKind.Tint);

    public static TheoryData<string> Sliced => ShippedArt.Addresses(slicedOnly: true);

    [Theory]
    [MemberData(nameof(Tinted))]
    public void A_tinted_picture_is_light_so_the_tint_shows_as_its_colour(string address)
    {
        RgbaImage image = ShippedArt.Shipped(address);
        int darkest = 255;
        // Keeps the test from passing on an empty picture: with no pixel seen, darkest would stay
        // at 255.
        bool solid = false;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (image.Alpha(x, y) >= SeenAlpha)
                {
                    darkest = Math.Min(darkest, Darkest(image, x, y));
                    solid |= image.Alpha(x, y) == 255;
                }
            }
        }

        // 80 % of 255 is 204, so the limit of 200 below leaves four levels of slack.
        Assert.True(solid, $"{address} has no solid pixel");
        // 80 % grey is the darkest a tinted picture draws: the block's outline.
        Assert.True(darkest >= 200, $"{address} has a pixel as dark as {darkest}");
    }

    [Theory]
    [MemberData(nameof(Sliced))]
    public void A_sliced_picture_stretches_only_straight_edges(string address)
    {
        ArtPicture picture = ShippedArt.Picture(address);
        SliceInsets slice = picture.Slice!;
        RgbaImage image = ShippedArt.Shipped(address);

        // Each column of the middle band must match its first column in alpha, or stretching the
        // band would smear a shape. With width 12 and insets of 4, columns 4 to 7 are compared.
        // Colour is not looked at.
        for (int x = slice.Left; x < image.Width - slice.Right; x++)
        {
            for (int y = 0; y < image.Height; y++)
            {
                Assert.InRange(image.Alpha(x, y) - image.Alpha(slice.Left, y), -1, 1);
            }
        }
        // The same rule turned round: each row between the top and bottom insets must match the
        // first of them.
        for (int y = slice.Top; y < image.Height - slice.Bottom; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                Assert.InRange(image.Alpha(x, y) - image.Alpha(x, slice.Top), -1, 1);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sliced))]
    public void A_sliced_picture_keeps_its_rounded_corners_in_the_border(string address)
    {
        RgbaImage image = ShippedArt.Shipped(address);
        SliceInsets slice = ShippedArt.Picture(address).Slice!;

        // Where the top edge first reaches half its strength, the corner at the same depth is still cut away.
        foreach ((bool flipX, bool flipY) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            // The middle column nearest the corner under test, just inside the side inset: with
            // width 12 and insets of 4, column 4 on the left or 7 on the right.
            int column = flipX ? image.Width - 1 - slice.Right : slice.Left;
            // The peak is taken from the picture itself, so a panel that is translucent throughout
            // can still pass.
            int peak = Enumerable.Range(0, image.Height).Max(y => image.Alpha(column, y));
            // Counts rows inwards from the edge, through the outer half of the picture. First
            // throws if none of them reaches half the peak.
            int depth = Enumerable.Range(0, image.Height / 2).First(d => image.Alpha(column, flipY ? image.Height - 1 - d : d) * 2 >= peak);
            // The corner point lies on the diagonal, as far in from the side as the edge is from
            // the top or bottom. If the edge starts at depth 1, the top left point is (1, 1).
            int cornerX = flipX ? image.Width - 1 - depth : depth;
            int cornerY = flipY ? image.Height - 1 - depth : depth;

            Assert.True(image.Alpha(cornerX, cornerY) * 2 < peak, $"{address}: the corner at ({cornerX}, {cornerY}) is not rounded");
        }
    }

    [Fact]
    public void There_is_a_symbol_for_every_palette_colour_and_no_two_are_alike()
    {
        List<ArtPicture> symbols = ShippedArt.Manifest.Symbols.ToList();
        int paletteSize = ColorLibrary.FirstColorCoder[0].Count + ColorLibrary.RandomColorCoder.Count;
        var masks = symbols.ToDictionary(s => s.Address, s => SymbolMasks.Of(ShippedArt.Shipped(s.Address)));

        // At least 23 symbols are needed even when the palette is smaller; a larger palette raises
        // the number.
        Assert.True(symbols.Count >= Math.Max(23, paletteSize), $"{symbols.Count} symbols for {paletteSize} colours");
        (string a, string b, double difference) = SymbolMasks.MostAlike(masks);
        Assert.True(difference >= SymbolMasks.LeastDifference, $"{a} and {b} differ in only {difference:P1} of their pixels");
    }

    private static int Darkest(RgbaImage image, int x, int y)
    {
        // Four bytes a pixel, rows packed without gaps: in a picture 8 wide, pixel (2, 1) starts
        // at 4 * (8 + 2) = 40.
        int offset = 4 * ((y * image.Width) + x);
        return Math.Min(image.Pixels[offset], Math.Min(image.Pixels[offset + 1], image.Pixels[offset + 2]));
    }
}
