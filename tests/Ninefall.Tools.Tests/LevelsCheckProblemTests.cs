/*
 * Checks the text of the problems levels check reports: line, column, path, reason and the closing
 * summary. Most cases start from the clean example in LevelFiles and use Change to swap one piece
 * of text, so the expected positions depend on that example's exact layout. LevelsCheckRun.Of runs
 * the check and gives back its output lines, status and standard error. The remaining tests cover
 * the order of several problems, the goal types' rules for a zero count, and input given as raw
 * bytes.
 */
using System.Linq;
using System.Text;
using Xunit;
using static Ninefall.Tools.Tests.LevelFiles;

namespace Ninefall.Tools.Tests;

public sealed class LevelsCheckProblemTests
{
    /// <summary>
    /// Must match the checker's list in content and in order, because the messages print it whole;
    /// this one is not alphabetical.
    /// </summary>
    private const string KnownGoals = "SingleColor, Horizontal, ColorHorizontal, Vertical, ColorVertical, StaticBlock, ShadowBlock, FiveBlock, ColorFiveBlock, StopRadiationBlock, CountRadiationBlock";
    /// <summary>
    /// Used for the kinds of a level's blocks; unlike the goal types, these are in alphabetical
    /// order.
    /// </summary>
    private const string KnownKinds = "Any, Gift, Normal, Radiation, RemoveStatic, Shadow, UnRemoveStatic";
    /// <summary>
    /// One reason serves several faults: a string, null, a fraction such as 2.5, and 1e1, which is
    /// refused for its exponent although its value is whole.
    /// </summary>
    private const string Whole = "must be a whole number without a fraction or exponent";
    /// <summary>
    /// The digits and the "#" are checked together, so "#C2434" with five digits and "C24347"
    /// without the sign get the same reason.
    /// </summary>
    private const string NotColour = "must be a colour, \"#\" and 6 or 8 hexadecimal digits";

    /// <summary>
    /// Each entry pairs a changed file with its problems, without the file name and summary, which
    /// the test adds. A wrong value is placed at the value, a missing key at the object that lacks
    /// it, and an unknown or repeated key at the key. A repeated key is judged by its last value:
    /// with roundCount 15 and then 0, both the repeat and the 0 are reported. Where an edit removes
    /// a key, the comma left behind is no problem, as the reader takes trailing commas. Edits that
    /// add or remove a line move the positions after it.
    /// </summary>
    public static TheoryData<string, string[]> BrokenFiles => new()
    {
        // Text that is not JSON stops the check where reading stopped.
        { Change("\"blockCount\": 4,", "\"blockCount\": 4"), ["6:7: $.levels[0] (level 1): not JSON: '\"' is invalid after a value. Expected either ',', '}', or ']'."] },
        { Clean[..^1], ["29:1: $: not JSON: Expected depth to be zero at the end of the JSON payload. There is an open JSON object or array that should be closed."] },
        { "", ["1:1: $: not JSON: The input does not contain any JSON tokens. Expected the input to start with a valid JSON token, when isFinalBlock is true."] },
        { Change("\"Spreads one cell every round\"", "\"Spreads \\ud800\""), ["23:61: $.levelNewBlock['1'] (level 2).info.English.des: not JSON: Cannot read incomplete UTF-16 JSON text as string with missing low surrogate."] },

        // The root.
        { "[]", ["1:1: $: must be an object (found an array)"] },
        { "null", ["1:1: $: must be an object (found null)"] },
        {
            Change("\"levels\":", "\"Levels\":"),
            ["1:1: $: missing \"levels\" (found \"Levels\"; names are case-sensitive)",
             $"2:3: $.Levels: {Ignored("Levels")} (did you mean \"levels\"? names are case-sensitive)"]
        },
        {
            Change("\"levelNewBlock\"", "\"newBlocks\""),
            ["1:1: $: missing \"levelNewBlock\"", $"17:3: $.newBlocks: {Ignored("newBlocks")} (known: levels, levelNewBlock)"]
        },

        // A level's fields.
        { Change("\"levels\": [", "\"levels\": [ null,"), ["2:15: $.levels[0] (level 1): must be an object (found null)"] },
        { Change("\"goal\": [],", ""), ["10:5: $.levels[1] (level 2): missing \"goal\""] },
        { Change("\"goal\": [],", "\"goal\": {},"), ["11:15: $.levels[1] (level 2).goal: must be an array (found an object)"] },
        { Change("\"roundCount\": 15,\n      \"blocks\": {}", "\"roundCount\": 15"), ["10:5: $.levels[1] (level 2): missing \"blocks\""] },
        { Change("\"blocks\": {}", "\"blocks\": null"), ["14:17: $.levels[1] (level 2).blocks: must be an object (found null)"] },
        { Change("\"blockCount\": 4", "\"blockCount\": \"4\""), [$"5:21: $.levels[0] (level 1).blockCount: {Whole} (found a string \"4\")"] },
        { Change("\"blockCount\": 4", "\"blockCount\": 99999999999"), ["5:21: $.levels[0] (level 1).blockCount: is too large for the game (found 99999999999)"] },
        { Change("\"roundCount\": 20", "\"roundCount\": 2.5"), [$"6:21: $.levels[0] (level 1).roundCount: {Whole} (found a number 2.5)"] },
        { Change("\"roundCount\": 20", "\"roundCount\": 1e1"), [$"6:21: $.levels[0] (level 1).roundCount: {Whole} (found a number 1e1)"] },
        { Change("\"roundCount\": 20", "\"roundCount\": null"), [$"6:21: $.levels[0] (level 1).roundCount: {Whole} (found null)"] },
        { Change("\"roundCount\": 20,", ""), ["3:5: $.levels[0] (level 1): missing \"roundCount\""] },
        { Change("\"roundCount\": 20", "\"roundCount\": 0"), ["6:21: $.levels[0] (level 1).roundCount: must be at least 1 (found 0)"] },
        { Change("\"blockCount\": 4", "\"blockCount\": 24"), ["5:21: $.levels[0] (level 1).blockCount: must be at most 23, the colours the palette holds (found 24)"] },
        { Change("\"blockCount\": 4", "\"blockCount\": 1"), ["5:21: $.levels[0] (level 1).blockCount: must be at least 2, a colour for each goal; the game gives such a level no goals (found 1)"] },
        { Change("\"blockCount\": 3", "\"blockCount\": 0"), ["12:21: $.levels[1] (level 2).blockCount: must be at least 1 (found 0)"] },
        {
            Change("\"roundCount\": 15,", "\"roundCount\": 15,\n      \"roundCount\": 0,"),
            ["14:7: $.levels[1] (level 2).roundCount: is given 2 times (first at line 13, column 7); the game reads only the last",
             "14:21: $.levels[1] (level 2).roundCount: must be at least 1 (found 0)"]
        },

        // Goals.
        { Change("\"Horizontal\"", "\"horizontal\""), ["4:67: $.levels[0] (level 1).goal[1].type: unknown goal type \"horizontal\" (did you mean \"Horizontal\"? names are case-sensitive)"] },
        { Change("\"Horizontal\"", "\"Diagonal\""), [$"4:67: $.levels[0] (level 1).goal[1].type: unknown goal type \"Diagonal\" (known: {KnownGoals})"] },
        { Change("\"Horizontal\"", "\"Horizontl\""), ["4:67: $.levels[0] (level 1).goal[1].type: unknown goal type \"Horizontl\" (did you mean \"Horizontal\"?)"] },
        { Change("\"Horizontal\"", "7"), ["4:67: $.levels[0] (level 1).goal[1].type: must be a string (found a number 7)"] },
        { Change("{ \"type\": \"Horizontal\", \"count\": 2 }", "{ \"count\": 2 }"), ["4:57: $.levels[0] (level 1).goal[1]: missing \"type\""] },
        { Change(", \"count\": 2 }", " }"), ["4:57: $.levels[0] (level 1).goal[1]: missing \"count\""] },
        { Change("\"count\": 10", "\"count\": 0"), ["4:51: $.levels[0] (level 1).goal[0].count: must be at least 1 (found 0)"] },

        // Special blocks.
        { Change("\"8,8\"", "\"8,9\""), ["8:59: $.levels[0] (level 1).blocks['8,9']: must be \"x,y\" with x and y from 0 to 8 (found \"8,9\")"] },
        { Change("\"4,0\"", "\"4;0\""), ["8:19: $.levels[0] (level 1).blocks['4;0']: must be \"x,y\" with x and y from 0 to 8 (found \"4;0\")"] },
        { Change("\"0,0\"", "\"-1,0\""), ["7:19: $.levels[0] (level 1).blocks['-1,0']: must be \"x,y\" with x and y from 0 to 8 (found \"-1,0\")"] },
        { Change("\"8,8\"", "\"1,00\""), ["8:59: $.levels[0] (level 1).blocks['1,00']: names the same cell as \"1,0\""] },
        { Change("\"4,0\": \"RemoveStatic\"", "\"4,0\": \"Static\""), [$"8:26: $.levels[0] (level 1).blocks['4,0']: unknown block kind \"Static\" (known: {KnownKinds})"] },
        { Change("\"Shadow\"", "\"shadow\""), ["8:49: $.levels[0] (level 1).blocks['5,0']: unknown block kind \"shadow\" (did you mean \"Shadow\"? names are case-sensitive)"] },
        { Change("\"Shadow\"", "\"Shadwo\""), ["8:49: $.levels[0] (level 1).blocks['5,0']: unknown block kind \"Shadwo\" (did you mean \"Shadow\"?)"] },
        { Change("\"Any\"", "3"), ["7:26: $.levels[0] (level 1).blocks['0,0']: must be a string (found a number 3)"] },

        // New-block introductions.
        { Change("\"1\": {", "\"one\": {"), ["18:5: $.levelNewBlock.one: must be a level index, a decimal number from 0 to 1 (found \"one\")"] },
        { Change("\"1\": {", "\"-1\": {"), ["18:5: $.levelNewBlock['-1']: must be a level index, a decimal number from 0 to 1 (found \"-1\")"] },
        { Change("\"1\": {", "\"2\": {"), ["18:5: $.levelNewBlock['2'] (level 3): names the level at index 2, but the file's levels run from index 0 to 1 (levels 1 to 2)"] },
        { Change("        \"English\": { \"blockName\": \"Radiation block\", \"des\": \"Spreads one cell every round\" }\n", ""), ["20:15: $.levelNewBlock['1'] (level 2).info: missing \"English\""] },
        {
            Change("\"English\":", "\"english\":"),
            ["20:15: $.levelNewBlock['1'] (level 2).info: missing \"English\" (found \"english\"; names are case-sensitive)",
             $"23:9: $.levelNewBlock['1'] (level 2).info.english: {Ignored("english")} (did you mean \"English\"? names are case-sensitive)"]
        },
        { Change("\"Radiation block\"", "\"\""), ["23:35: $.levelNewBlock['1'] (level 2).info.English.blockName: must not be empty (found \"\")"] },
        // Columns count characters: the Chinese name before this value takes three bytes a character.
        { Change("\"des\": \"每回合向四周扩散\"", "\"des\": \"\""), ["21:59: $.levelNewBlock['1'] (level 2).info.SimplifiedChinese.des: must not be empty (found \"\")"] },
        { Change(", \"des\": \"每回合向四周擴散\"", ""), ["22:31: $.levelNewBlock['1'] (level 2).info.TraditionalChinese: missing \"des\""] },
        { Change("\"#C24347\"", "\"#C2434\""), [$"26:16: $.levelNewBlock['1'] (level 2).color: {NotColour} (found \"#C2434\")"] },
        { Change("\"#C24347\"", "\"C24347\""), [$"26:16: $.levelNewBlock['1'] (level 2).color: {NotColour} (found \"C24347\")"] },
        { Change(",\n      \"color\": \"#C24347\"", ""), ["18:10: $.levelNewBlock['1'] (level 2): missing \"color\""] },
        { Change("\"Textures/icon_radiation\"", "3"), ["25:15: $.levelNewBlock['1'] (level 2).path: must be a string (found a number 3)"] },
        // The introduction names the kind it introduces, as a level's blocks do.
        { Change("\"type\": \"Radiation\"", "\"type\": \"Radiaton\""), ["19:15: $.levelNewBlock['1'] (level 2).type: unknown block kind \"Radiaton\" (did you mean \"Radiation\"?)"] },
        { Change("\"type\": \"Radiation\"", "\"type\": \"Stone\""), ["19:15: $.levelNewBlock['1'] (level 2).type: unknown block kind \"Stone\" (known: Any, Gift, Normal, Radiation, RemoveStatic, Shadow, UnRemoveStatic)"] },

        // Keys the game does not know, at every level of the file: it ignores them, so a misspelt one
        // leaves its value unread.
        { Change("\"levelNewBlock\": {", "\"version\": 2,\n  \"levelNewBlock\": {"), [$"17:3: $.version: {Ignored("version")} (known: levels, levelNewBlock)"] },
        {
            Change("\"roundCount\": 15,", "\"roundCount\": 15,\n      \"roundcount\": 9,"),
            [$"14:7: $.levels[1] (level 2).roundcount: {Ignored("roundcount")} (did you mean \"roundCount\"? names are case-sensitive)"]
        },
        {
            Change("\"roundCount\": 20", "\"roundCont\": 20"),
            ["3:5: $.levels[0] (level 1): missing \"roundCount\"", $"6:7: $.levels[0] (level 1).roundCont: {Ignored("roundCont")} (did you mean \"roundCount\"?)"]
        },
        { Change("\"blocks\": {}", "\"blocks\": {}, \"blcoks\": {}"), [$"14:21: $.levels[1] (level 2).blcoks: {Ignored("blcoks")} (did you mean \"blocks\"?)"] },
        {
            Change("\"roundCount\": 15,", "\"roundCount\": 15,\n      \"note\": [\"anything\", 1, null],"),
            [$"14:7: $.levels[1] (level 2).note: {Ignored("note")} (known: goal, blockCount, roundCount, blocks)"]
        },
        { Change("{ \"type\": \"Horizontal\", \"count\": 2 }", "{ \"type\": \"Horizontal\", \"count\": 2, \"counts\": 3 }"), [$"4:93: $.levels[0] (level 1).goal[1].counts: {Ignored("counts")} (did you mean \"count\"?)"] },
        { Change("\"color\": \"#C24347\"", "\"color\": \"#C24347\", \"colour\": \"#C24347\""), [$"26:27: $.levelNewBlock['1'] (level 2).colour: {Ignored("colour")} (did you mean \"color\"?)"] },
        {
            Change("\"English\": {", "\"French\": { \"blockName\": \"Bloc\", \"des\": \"Se propage\" },\n        \"English\": {"),
            [$"23:9: $.levelNewBlock['1'] (level 2).info.French: {Ignored("French")} (known: SimplifiedChinese, TraditionalChinese, English)"]
        },
        {
            Change("\"blockName\": \"Radiation block\",", "\"blockName\": \"Radiation block\", \"name\": \"x\","),
            [$"23:54: $.levelNewBlock['1'] (level 2).info.English.name: {Ignored("name")} (known: blockName, des)"]
        },
    };

    /// <summary>
    /// Gives the part shared by the unknown-key messages; the entries add either a suggested name
    /// or the list of known keys after it.
    /// </summary>
    private static string Ignored(string key) => $"unknown key \"{key}\", which the game ignores";

    /// <summary>
    /// Compares the complete list of lines, so an extra problem fails the test just as a missing
    /// one does. Problems go to the output and leave standard error empty, in contrast to a file
    /// that cannot be read.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Each_problem_is_reported_with_its_line_column_and_path_and_the_run_exits_1(string file, string[] expected)
    {
        LevelsCheckRun run = LevelsCheckRun.Of(file);

        // The summary has its own singular form: one expected line gives "1 problem", two give "2
        // problems".
        string summary = expected.Length == 1 ? "1 problem" : $"{expected.Length} problems";
        // Adds the file name before each expected line, then the summary as the last line.
        Assert.Equal(
            expected.Select(line => $"{LevelsCheckRun.FileName}:{line}").Append($"{summary} in {LevelsCheckRun.FileName}"),
            run.Lines);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void A_file_with_several_problems_reports_all_of_them_in_text_order()
    {
        // Pairs of old and new text, applied in one call. None of them adds or removes a line
        // feed, so the line numbers of the clean example still hold.
        string file = Change(
            "\"#C24347\"", "\"red\"",
            "\"roundCount\": 20", "\"roundCount\": 0",
            "\"1\": {", "\"2\": {",
            "\"Shadow\"", "\"shadow\"",
            "\"goal\": [],", "");

        LevelsCheckRun run = LevelsCheckRun.Of(file);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(
            [
                "level_config.json:6:21: $.levels[0] (level 1).roundCount: must be at least 1 (found 0)",
                "level_config.json:8:49: $.levels[0] (level 1).blocks['5,0']: unknown block kind \"shadow\" (did you mean \"Shadow\"? names are case-sensitive)",
                "level_config.json:10:5: $.levels[1] (level 2): missing \"goal\"",
                "level_config.json:18:5: $.levelNewBlock['2'] (level 3): names the level at index 2, but the file's levels run from index 0 to 1 (levels 1 to 2)",
                $"level_config.json:26:16: $.levelNewBlock['2'] (level 3).color: {NotColour} (found \"red\")",
                "5 problems in level_config.json",
            ],
            run.Lines);
    }

    /// <summary>
    /// The flag is true where a count of 0 must be reported. A new goal type needs an entry here as
    /// well as in the list of known goals, or its rule for zero goes untested.
    /// </summary>
    public static TheoryData<string, bool> GoalKinds => new()
    {
        // Whether a count of 0 is a problem: most kinds take the count as their target; the static
        // block goal adds it to the blocks on the board, and two kinds take their target from the board.
        { "SingleColor", true }, { "Horizontal", true }, { "ColorHorizontal", true }, { "Vertical", true },
        { "ColorVertical", true }, { "StaticBlock", false }, { "ShadowBlock", false }, { "FiveBlock", true },
        { "ColorFiveBlock", true }, { "StopRadiationBlock", false }, { "CountRadiationBlock", true },
    };

    /// <summary>
    /// A type the checker did not know would bring an extra problem, so the exact comparison of
    /// lines also proves that each type listed here is registered.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoalKinds))]
    public void Every_registered_goal_type_is_known_and_a_zero_count_is_a_problem_only_where_it_is_the_target(string type, bool zeroIsProblem)
    {
        // Replaces the first goal and keeps the second, so the level still has two goals and
        // enough colours for them.
        string file = Change("\"type\": \"SingleColor\", \"count\": 10", $"\"type\": \"{type}\", \"count\": 0");
        string goalLine = file.Split('\n')[3];
        // The column depends on the length of the type's name, so it is worked out from the text.
        // For SingleColor the key starts at index 41; adding the 9 characters of the key, colon
        // and space, and 1 to count from 1, gives column 51. The second goal has a count of 2, so
        // the search finds the first goal.
        int column = goalLine.IndexOf("\"count\": 0", System.StringComparison.Ordinal) + "\"count\": ".Length + 1;

        LevelsCheckRun run = LevelsCheckRun.Of(file);

        // With a zero that is allowed, the file must come out entirely clean, not merely without
        // this one message.
        string[] expected = zeroIsProblem
            ? [$"level_config.json:4:{column}: $.levels[0] (level 1).goal[0].count: must be at least 1 (found 0)", "1 problem in level_config.json"]
            : ["level_config.json: no problems (2 levels)"];
        Assert.Equal(expected, run.Lines);
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_are_reported_where_they_stand()
    {
        byte[] file = [.. Encoding.ASCII.GetBytes("{\n  \"levels\": [\""), 0xC3, .. Encoding.ASCII.GetBytes("\"]\n}")];

        LevelsCheckRun run = LevelsCheckRun.Of(file);

        // The path stays at the root, even though the bad byte lies inside the levels array.
        Assert.Equal(["level_config.json:2:15: $: the file is not UTF-8 text", "1 problem in level_config.json"], run.Lines);
        Assert.Equal(1, run.ExitCode);
    }

    [Fact]
    public void A_byte_order_mark_is_not_counted_as_a_column()
    {
        // The first three bytes are the UTF-8 byte order mark, written by hand because GetBytes
        // does not add one. The 5 is the 34th character after the mark; counting the mark as a
        // character would give 35, and counting its bytes 37.
        byte[] file = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{ \"levels\": [], \"levelNewBlock\": 5 }")];

        LevelsCheckRun run = LevelsCheckRun.Of(file);

        Assert.Equal(["level_config.json:1:34: $.levelNewBlock: must be an object (found a number 5)", "1 problem in level_config.json"], run.Lines);
    }
}
