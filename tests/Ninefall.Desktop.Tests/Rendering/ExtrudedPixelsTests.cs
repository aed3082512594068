/*
 * Checks that ExtrudedPixels.Make surrounds an RGBA picture with a border repeated from its own
 * edge pixels. Pictures are written as letters, one per pixel with a bar between rows. Pixels
 * turns them into bytes for Make, and Letters turns the result back, so expected and actual
 * compare as readable text.
 */
using System;
using System.Text;
using Ninefall.Desktop.Rendering;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

public sealed class ExtrudedPixelsTests
{
    [Theory]
    [InlineData(2, 2, "AB|CD", 2, "AAABBB|AAABBB|AAABBB|CCCDDD|CCCDDD|CCCDDD")]
    [InlineData(3, 1, "ABC", 1, "AABCC|AABCC|AABCC")]
    [InlineData(1, 2, "A|B", 2, "AAAAA|AAAAA|AAAAA|BBBBB|BBBBB|BBBBB")]
    [InlineData(2, 1, "AB", 0, "AB")]
    public void Each_edge_pixel_repeats_outward_and_the_corners_fill_the_corner_squares(int width, int height, string picture, int border, string expected)
    {
        byte[] extruded = ExtrudedPixels.Make(Pixels(picture), width, height, border);

        // The border lies on both sides: a picture 2 wide with a border of 2 gives rows of 2 + 2 *
        // 2 = 6 letters.
        Assert.Equal(expected, Letters(extruded, width + 2 * border));
    }

    [Fact]
    public void Fewer_bytes_than_the_size_needs_are_refused()
    {
        // A 2 x 2 picture needs 2 * 2 * 4 = 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => ExtrudedPixels.Make(new byte[15], 2, 2, 1));
    }

    // Each letter is one RGBA pixel whose four channels tell it apart from the others.
    private static byte[] Pixels(string rows)
    {
        string letters = rows.Replace("|", "", StringComparison.Ordinal);
        var rgba = new byte[letters.Length * 4];
        for (int i = 0; i < letters.Length; i++)
        {
            byte v = (byte)letters[i];
            rgba[i * 4] = v;
            rgba[i * 4 + 1] = (byte)(v + 1);
            rgba[i * 4 + 2] = (byte)(v + 2);
            rgba[i * 4 + 3] = (byte)(255 - v);
        }
        return rgba;
    }

    private static string Letters(byte[] rgba, int width)
    {
        var text = new StringBuilder();
        for (int i = 0; i < rgba.Length / 4; i++)
        {
            if (i > 0 && i % width == 0)
            {
                text.Append('|');
            }
            byte v = rgba[i * 4];
            // 'A' is 65, so its pixel must read 65, 66, 67, 190. A pixel with mixed or shifted
            // channels comes out as a question mark and fails the comparison.
            bool whole = rgba[i * 4 + 1] == v + 1 && rgba[i * 4 + 2] == v + 2 && rgba[i * 4 + 3] == 255 - v;
            text.Append(whole ? (char)v : '?');
        }
        return text.ToString();
    }
}
