/*
 * Checks RichTextParser, which takes colour tags out of a text and reports the coloured and plain
 * stretches as spans over the remaining text. One theory feeds it valid, nested and malformed
 * tags. Describe turns the result into one string for comparison, with "|" between spans and the
 * colour in brackets as RRGGBBAA.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class RichTextParserTests
{
    /// <summary>
    /// Six hex digits get an alpha of FF. An inner tag replaces the outer colour, which returns
    /// when the inner one closes. A closing tag belongs to the nearest open one, so in the "outer
    /// ... inner" row only the outer tag is unclosed and stays as text. A coloured stretch with
    /// nothing in it gives no span.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("", "")]
    [InlineData("need <color=#C24347>12</color> point(s)", "need |[C24347FF]12| point(s)")]
    [InlineData("还差<color=#C24347>7</color>分", "还差|[C24347FF]7|分")]
    [InlineData("<color=#11223344>x</color>", "[11223344]x")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", "[FF0000FF]a|[00FF00FF]b|[FF0000FF]c|d")]
    [InlineData("<COLOR=#ff0000>a</Color>", "[FF0000FF]a")]
    [InlineData("<color=#FF0000></color>x", "x")]
    [InlineData("<color=#FF0000>unclosed", "<color=#FF0000>unclosed")]
    [InlineData("stray</color>close", "stray</color>close")]
    [InlineData("<color=#GG0000>bad hex</color>", "<color=#GG0000>bad hex</color>")]
    [InlineData("<color=red>named</color>", "<color=red>named</color>")]
    [InlineData("<color=#FF00>short</color>", "<color=#FF00>short</color>")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=#FF0000>outer <color=#00FF00>inner</color>", "<color=#FF0000>outer |[00FF00FF]inner")]
    [InlineData("<color=#FF0000>a</color></color>", "[FF0000FF]a|</color>")]
    public void Tags_colour_their_span_and_anything_malformed_stays_literal(string source, string expected)
    {
        var spans = new List<ColorSpan>();
        string plain = RichTextParser.Parse(source, spans);

        Assert.Equal(expected, Describe(plain, spans));
        int covered = 0;
        foreach (ColorSpan span in spans)
        {
            // Spans must follow each other without gaps or overlaps and end at the end of the
            // text. An empty text passes with no spans, since both sides are then 0.
            Assert.Equal(covered, span.Start);
            covered = span.End;
        }
        Assert.Equal(plain.Length, covered);
    }

    private static string Describe(string plain, List<ColorSpan> spans)
    {
        var parts = new List<string>();
        foreach (ColorSpan span in spans)
        {
            string text = plain.Substring(span.Start, span.Length);
            parts.Add(span.HasColor ? $"[{Hex(span.Color)}]{text}" : text);
        }
        return string.Join("|", parts);
    }

    private static string Hex(Color c)
    {
        var sb = new StringBuilder();
        foreach (float channel in new[] { c.R, c.G, c.B, c.A })
        {
            // Rounding matters because a byte divided by 255 and multiplied back can land just
            // below the whole number, and a plain cast would then print one less.
            sb.Append(((int)System.MathF.Round(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
