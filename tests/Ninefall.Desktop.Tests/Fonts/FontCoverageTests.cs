/*
 * Tests that the shipped fonts can draw the characters of the texts that GameTexts gathers. The
 * main test passes each text through ShownCharacters, which drops colour tags and blanks, and asks
 * FontCoverage about each remaining rune. The other tests pin down those helpers with known
 * answers, since the main test is only worth as much as they are.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Xunit;

namespace Ninefall.Desktop.Tests.Fonts;

public sealed class FontCoverageTests
{
    /// <summary>
    /// Static, so the fonts are read and parsed once; xunit makes a new instance of the class for
    /// each test case.
    /// </summary>
    private static readonly FontCoverage Shipped = FontCoverage.OfShippedFonts();

    [Fact]
    public void Every_character_the_game_can_show_has_a_glyph_in_a_shipped_font()
    {
        // Maps each missing code point to the sources that use it. The sorted set names a source
        // once however often the character occurs there, and keeps the message in a steady order.
        var where = new SortedDictionary<int, SortedSet<string>>();
        int checkedCount = 0;
        foreach (var source in GameTexts.Sources())
        {
            foreach (var text in source.Texts)
            {
                foreach (var rune in ShownCharacters.Of(text))
                {
                    checkedCount++;
                    if (!Shipped.Covers(rune.Value))
                    {
                        if (!where.TryGetValue(rune.Value, out var sources))
                        {
                            where[rune.Value] = sources = new SortedSet<string>();
                        }
                        sources.Add(source.Name);
                    }
                }
            }
        }

        // Without this, sources that yielded nothing would let the test pass with nothing checked.
        Assert.True(checkedCount > 0, "no text source gave any character to check");
        Assert.True(where.Count == 0,
            "characters the game can show that no shipped font has (add them to tools/fonts/extra_chars.txt and re-run tools/fonts/subset_cjk.py):\n"
            + string.Join("\n", where.Select(e => $"U+{e.Key:X4} '{new Rune(e.Key)}' in {string.Join(", ", e.Value)}")));
    }

    /// <summary>
    /// The two false rows would catch a check that says yes to everything. The last character lies
    /// beyond U+FFFF and takes two chars, so the test reads a rune and not a char.
    /// </summary>
    [Theory]
    [InlineData("A", true)]
    [InlineData("9", true)]
    [InlineData("·", true)]
    [InlineData("九", true)]
    [InlineData("動", true)]
    [InlineData("：", true)]
    [InlineData("「", true)]
    [InlineData("한", false)]
    [InlineData("𠀀", false)]
    public void Coverage_check_tells_drawn_characters_from_missing_ones(string character, bool covered)
    {
        Assert.Equal(covered, Shipped.Covers(Rune.GetRuneAt(character, 0).Value));
    }

    /// <summary>
    /// Only a colour of six or eight hex digits and its closing tag are removed; a tag such as
    /// &lt;b&gt; stays, as it would be drawn as written.
    /// </summary>
    [Theory]
    [InlineData("Score <color=#F7D967>1,234</color>", "Score 1,234")]
    [InlineData("还差<color=#C24347>{0}</color>分", "还差{0}分")]
    [InlineData("<color=#3DB3D0CC>x</color>", "x")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    public void Colour_tags_are_markup_and_other_angle_brackets_are_text(string text, string shown)
    {
        Assert.Equal(shown, ShownCharacters.StripTags(text));
    }

    [Fact]
    public void Whitespace_and_control_characters_need_no_glyph()
    {
        var runes = ShownCharacters.Of("a\tb\n c\u00A0\u3000九\r\u0007𠀀").Select(r => r.ToString());

        Assert.Equal(new[] { "a", "b", "c", "九", "𠀀" }, runes);
    }

    [Fact]
    public void Every_string_value_of_the_level_file_is_collected_and_names_are_not()
    {
        const string json = """
            {"levels": [{"name": "第一关", "goals": [{"kind": "Color", "count": 3}], "tip": null}],
             "version": 2, "title": "Ninefall"}
            """;

        // Values come in document order and at any depth; the numbers and the null are passed
        // over.
        Assert.Equal(new[] { "第一关", "Color", "Ninefall" }, GameTexts.StringValuesOf(json));
    }
}
