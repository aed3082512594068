/*
 * Checks that levels check keeps its report short and its positions right on very large input.
 * Some tests run the whole check on generated files; others call LineIndex directly, which turns a
 * byte offset into a line and column. Columns are compared with indexes into .NET strings, so they
 * count UTF-16 units, not bytes.
 */
using System;
using System.Linq;
using System.Text;
using Ninefall.Tools.Levels;
using Xunit;
using static Ninefall.Tools.Tests.LevelFiles;

namespace Ninefall.Tools.Tests;

/// <summary>Files far larger than designers write by hand: generated level sets, a value pasted by mistake.</summary>
public sealed class LevelsCheckLargeFileTests
{
    private const int Huge = 10_000_000;

    /// <summary>
    /// Covers a goal type, a cell, a number, an introduction's key and an unknown key, since each
    /// reaches the report by its own message.
    /// </summary>
    public static TheoryData<string, string> HugeValues => new()
    {
        { Change("\"Horizontal\"", $"\"{new string('h', Huge)}\""), "$.levels[0] (level 1).goal[1].type: unknown goal type \"hhhh" },
        { Change("\"8,8\"", $"\"{new string('8', Huge)}\""), "$.levels[0] (level 1).blocks['8888" },
        { Change("\"blockCount\": 4", $"\"blockCount\": {new string('4', Huge)}"), "$.levels[0] (level 1).blockCount: is too large for the game (found 4444" },
        { Change("\"levelNewBlock\": {", $"\"levelNewBlock\": {{ \"{new string('x', Huge)}\": 1,"), "$.levelNewBlock.xxxx" },
        { Change("\"blockCount\": 4,", $"\"{new string('k', Huge)}\": 1, \"blockCount\": 4,"), "$.levels[0] (level 1).kkkk" },
    };

    [Theory]
    [MemberData(nameof(HugeValues))]
    public void A_huge_value_is_shown_as_its_start_and_its_length(string file, string start)
    {
        LevelsCheckRun run = LevelsCheckRun.Of(file);

        Assert.Equal(1, run.ExitCode);
        // The limit covers the whole report, so a message that printed the ten million characters
        // anywhere would fail.
        Assert.True(run.Stdout.Length < 2000, $"the report is {run.Stdout.Length} characters long");
        Assert.Contains(run.Lines, line => line.Contains(start, StringComparison.Ordinal)
            && line.Contains($"… ({Huge} characters)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_on_one_line_gets_the_columns_of_its_problems_right_far_into_the_line()
    {
        string level = """{ "goal": [ { "type": "SingleColor", "count": 4 } ], "blockCount": 3, "roundCount": 9, "blocks": { "0,0": "Any" } }, """;
        // The Chinese characters go into the goal type, so a bad level has two problems, and the
        // one for "Anny" stands after characters longer than one byte.
        string bad = level.Replace("\"Any\"", "\"Anny\"", StringComparison.Ordinal).Replace("SingleColor", "单色SingleColor", StringComparison.Ordinal);
        var text = new StringBuilder("{ \"levels\": [ ");
        for (int i = 0; i < 3000; i++)
        {
            // Levels 999, 1999 and 2999, counted from 0, are bad, which gives six problems on the
            // one line.
            text.Append(i % 1000 == 999 ? bad : level);
        }
        text.Append("], \"levelNewBlock\": {} }");
        string file = text.ToString();

        LevelsCheckRun run = LevelsCheckRun.Of(file);

        // Columns count characters: the two Chinese characters of each bad level are one column each.
        int[] expected = AllIndexes(file, "\"Anny\"").Concat(AllIndexes(file, "\"单色")).Order().Select(i => i + 1).ToArray();
        // Leaves out the closing summary and takes the third part between colons, after the file
        // name and the line number.
        int[] columns = run.Lines[..^1].Select(line => int.Parse(line.Split(':')[2], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(expected, columns);
    }

    [Fact]
    public void Looking_up_places_counts_only_from_the_mark_before_each_in_any_order()
    {
        // One line of a megabyte with characters of one to four bytes, as a generated file may be.
        string text = string.Concat(Enumerable.Repeat("ab é 中 😀 ", 60_000));
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        var index = new LineIndex(utf8);
        // The fixed seed repeats the same jumps back and forth in each run.
        var random = new Random(5);
        int lookups = 0;

        for (int n = 0; n < 3000; n++)
        {
            int chars = random.Next(text.Length);
            // The emoji takes two UTF-16 units. A cut between them would leave half a character,
            // which has no byte offset of its own.
            if (char.IsLowSurrogate(text[chars]))
            {
                continue;
            }
            int offset = Encoding.UTF8.GetByteCount(text.AsSpan(0, chars));
            Assert.Equal(new JsonPosition(1, chars + 1), index.At(offset));
            lookups++;
        }

        // Measures work instead of time: a lookup may count at most MarkSpacing bytes on average,
        // which a count from the start of the text would far exceed.
        Assert.InRange(index.BytesCounted, 0, (long)lookups * LineIndex.MarkSpacing);
    }

    [Theory]
    [InlineData("a\nbc\r\nd", 0, 1, 1)]
    [InlineData("a\nbc\r\nd", 2, 2, 1)]
    [InlineData("a\nbc\r\nd", 4, 2, 3)]
    [InlineData("a\nbc\r\nd", 6, 3, 1)]
    [InlineData("a\nbc\r\nd", 99, 3, 2)]
    [InlineData("\n\n", 2, 3, 1)]
    public void A_place_is_its_line_and_column_from_1(string text, int offset, int line, int column)
    {
        var index = new LineIndex(Encoding.UTF8.GetBytes(text));

        Assert.Equal(new JsonPosition(line, column), index.At(offset));
    }

    private static int[] AllIndexes(string text, string piece)
    {
        var found = new System.Collections.Generic.List<int>();
        // Goes on one character after each match, until IndexOf returns -1.
        for (int at = text.IndexOf(piece, StringComparison.Ordinal); at >= 0; at = text.IndexOf(piece, at + 1, StringComparison.Ordinal))
        {
            found.Add(at);
        }
        return found.ToArray();
    }
}
