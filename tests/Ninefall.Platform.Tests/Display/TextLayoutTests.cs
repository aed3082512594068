/*
 * Checks where TextNode breaks its text into lines, where it places those lines and coloured runs,
 * and when it measures again. Reading Layout is what makes a layout, so tests set the properties
 * first and read it last. Most line-break cases go through the Text and Lines helpers, which turn
 * a layout into one string with a bar between lines.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

/// <summary>Font size 20 with the fixed measurer: Latin characters 10 units wide, CJK 20, lines 25 high.</summary>
public sealed class TextLayoutTests
{
    private static readonly FixedWidthTextMeasurer Measurer = new();

    private static TextNode Text(string text, float width, bool wrap = true) => new()
    {
        Text = text,
        FontSize = 20f,
        Size = new Vector2(width, 200f),
        WordWrap = wrap,
        Measurer = Measurer,
    };

    /// <summary>
    /// Start and End index PlainText, the text without its tags, and End leaves out the spaces
    /// dropped at a break.
    /// </summary>
    private static string Lines(TextNode node)
    {
        TextLayout layout = node.Layout;
        return string.Join("|", layout.Lines.Select(l => layout.PlainText[l.Start..l.End]));
    }

    /// <summary>
    /// A line may fill its width exactly: "a bb" is 40 wide and stays whole at 40. The comma may
    /// not begin a line, so the character before it moves down with it although both characters fit
    /// above. At width 0 each line still takes one character.
    /// </summary>
    [Theory]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("hello world", 110f, "hello world")]
    [InlineData("a bb ccc", 40f, "a bb|ccc")]
    [InlineData("aa   bb", 30f, "aa|bb")]
    [InlineData("abcdefghij", 40f, "abcd|efgh|ij")]
    [InlineData("go abcdefghij", 40f, "go|abcd|efgh|ij")]
    [InlineData("无尽模式关卡", 60f, "无尽模|式关卡")]
    [InlineData("你好，世界", 40f, "你|好，|世界")]
    [InlineData("得分12345", 60f, "得分|12345")]
    [InlineData("Best 最高分", 60f, "Best|最高分")]
    [InlineData("Best 最高分", 70f, "Best 最|高分")]
    [InlineData("ab\ncd", 1000f, "ab|cd")]
    [InlineData("ab\n\ncd", 1000f, "ab||cd")]
    [InlineData("abc", 0f, "a|b|c")]
    public void Lines_break_at_spaces_between_cjk_characters_and_inside_overlong_words(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Text(text, width)));
    }

    /// <summary>
    /// Filling line by line would give 无尽模 and 式; moving one character down gives 无尽 and 模式.
    /// Closing punctuation doesn't count as a second character. "a bb ccc" stays as it is, because
    /// "bb ccc" would be 60 wide in 40.
    /// </summary>
    [Theory]
    [InlineData("无尽模式", 60f, "无尽|模式")]
    [InlineData("无尽模式关卡开", 60f, "无尽模|式关|卡开")]
    [InlineData("请稍后再试。", 100f, "请稍后|再试。")]
    [InlineData("one two three four", 140f, "one two|three four")]
    [InlineData("aa bb cc", 50f, "aa|bb cc")]
    [InlineData("a bb ccc", 40f, "a bb|ccc")]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("你好", 20f, "你|好")]
    public void A_last_line_of_one_character_or_one_word_takes_one_more_from_the_line_above_when_it_fits(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Text(text, width)));
    }

    /// <summary>
    /// Ten characters fit in 100, yet the first case breaks after nine, at the last separator that
    /// fits. The long name has only its leading slash within reach, which isn't used as a break, so
    /// it splits after ten characters.
    /// </summary>
    [Theory]
    [InlineData("/home/ab/data/x.js", 100f, "/home/ab/|data/x.js")]
    [InlineData("kept as /home/ab/x.json", 100f, "kept as|/home/ab/|x.json")]
    [InlineData(@"C:\Users\ab\x.json", 100f, @"C:\Users\|ab\x.json")]
    [InlineData("/averyverylongname/x", 100f, "/averyvery|longname/x")]
    [InlineData("at /a/bc/x.js", 100f, "at /a/bc/|x.js")]
    [InlineData("保存在/var/ab/x.json", 130f, "保存在/var/|ab/x.json")]
    public void A_path_breaks_only_after_a_separator_when_a_separator_fits(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Text(text, width)));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal("hello world again|x", Lines(Text("hello world again\nx", 30f, wrap: false)));
    }

    /// <summary>
    /// The line is 30 × 25 in a box of 100 × 50, leaving 70 across and 25 down. Centring takes half
    /// of each: 35 and 12.5.
    /// </summary>
    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, 35f, 12.5f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, 70f, 25f)]
    public void Alignment_places_the_line_inside_the_rectangle(HorizontalTextAlignment h, VerticalTextAlignment v, float x, float y)
    {
        TextNode node = Text("abc", 100f);
        node.Size = new Vector2(100f, 50f);
        node.HorizontalAlignment = h;
        node.VerticalAlignment = v;

        TextLine line = Assert.Single(node.Layout.Lines);
        Assert.Equal(x, line.X, 3);
        Assert.Equal(y, line.Y, 3);
    }

    /// <summary>
    /// The space at the break must not count: "aaaa" is 40 wide, so it starts at (60 - 40) / 2 =
    /// 10, and "bb" at 20.
    /// </summary>
    [Fact]
    public void Each_line_of_centred_text_is_centred_on_its_own_width()
    {
        TextNode node = Text("aaaa bb", 60f);
        node.HorizontalAlignment = HorizontalTextAlignment.Center;

        Assert.Equal(new[] { 10f, 20f }, node.Layout.Lines.Select(l => l.X));
        Assert.Equal(new[] { 0f, 25f }, node.Layout.Lines.Select(l => l.Y));
    }

    /// <summary>
    /// The text without tags is "ab cd efgh", and "ab cd" just fills 50. The red span is cut in two
    /// there and loses its space, while the space after "ab" stays in its run and puts "cd" at 30.
    /// </summary>
    [Fact]
    public void Coloured_spans_become_runs_placed_after_the_text_before_them_and_split_at_line_breaks()
    {
        TextNode node = Text("ab <color=#FF0000>cd ef</color>gh", 50f);

        var runs = node.Layout.Runs.Select(r => (r.Text, r.X, r.Line, r.HasOwnColor)).ToArray();

        Assert.Equal(new[] { ("ab ", 0f, 0, false), ("cd", 30f, 0, true), ("ef", 0f, 1, true), ("gh", 20f, 1, false) }, runs);
        Assert.Equal(Color.FromHex("#FF0000"), node.Layout.Runs[1].Color);
    }

    [Fact]
    public void Rich_text_off_shows_tags_as_typed()
    {
        TextNode node = Text("<color=#FF0000>x</color>", 1000f);
        node.RichText = false;

        TextRun run = Assert.Single(node.Layout.Runs);
        Assert.Equal("<color=#FF0000>x</color>", run.Text);
        Assert.False(run.HasOwnColor);
    }

    [Fact]
    public void Layout_is_made_again_only_when_something_it_depends_on_changes()
    {
        var counting = new CountingMeasurer();
        var node = new TextNode { Text = "some words here", FontSize = 20f, Size = new Vector2(80f, 100f), WordWrap = true, Measurer = counting };

        _ = node.Layout;
        int first = counting.Calls;
        // Without this, a layout that never measured would pass the equality check below.
        Assert.True(first > 0);

        node.Color = new Color(1f, 0f, 0f, 0.5f);
        node.Alpha = 0.2f;
        node.Position = new Vector2(40f, 40f);
        // Setting an equal text counts as no change, so it must not cause another measurement.
        node.Text = "some words here";
        _ = node.Layout;
        Assert.Equal(first, counting.Calls);

        node.Size = new Vector2(200f, 100f);
        _ = node.Layout;
        Assert.True(counting.Calls > first);
        Assert.Equal("some words here", Lines(node));
    }

    /// <summary>
    /// The node's own width of 10 plays no part, and neither do the tags: "abcd" gives 40.
    /// </summary>
    [Fact]
    public void Preferred_width_is_the_widest_unwrapped_line()
    {
        TextNode node = Text("<color=#FF0000>abcd</color>\nab", 10f);

        Assert.Equal(40f, node.PreferredWidth);
    }

    /// <summary>
    /// Passes the work on to the shared measurer and counts width measurements only, not calls for
    /// the line height.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls { get; private set; }

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
        {
            Calls++;
            return Measurer.MeasureWidth(text, fontSize);
        }

        public float LineHeight(float fontSize) => Measurer.LineHeight(fontSize);
    }
}
