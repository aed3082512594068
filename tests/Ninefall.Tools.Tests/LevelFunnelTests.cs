/*
 * Feeds small, hand-made event files to the levels funnel command and checks its JSON, table, CSV
 * and chart, and its refusals. SetUp and End build single event lines, AnnFile and BoFile join
 * them into two players' histories, and Run calls the program with captured outputs. The expected
 * figures are worked out from those two histories, so a change to an event there changes the
 * numbers in the tests.
 */
using System.IO;
using System.Linq;
using System.Text.Json;
using SkiaSharp;
using Xunit;

namespace Ninefall.Tools.Tests;

/// <summary><c>levels funnel</c> over the analytics files of real play.</summary>
public sealed class LevelFunnelTests
{
    /// <summary>
    /// The level is an index from 0, while the report counts from 1, so End("ann", 0, ...) shows up
    /// as level 1. With three dollar signs a value needs three braces, which lets the JSON's own
    /// single and double braces stand as they are.
    /// </summary>
    private static string End(string user, int level, string result, int attempt, int tools = 0, int rounds = 5) =>
        $$$"""{"time":"2027-01-03T10:00:00.000Z","user":"{{{user}}}","name":"#level_end","properties":{"#level":{{{level}}},"#result":"{{{result}}}","#rounds_used":{{{rounds}}},"#goals_progress":50,"#goals_met":1,"#goals_total":2,"#tools_used":{{{tools}}},"#attempt":{{{attempt}}}}}""";

    /// <summary>
    /// Marks that a player has started on a level. Without a matching End it makes the level
    /// reached but adds no attempt, as with Ann's last line.
    /// </summary>
    private static string SetUp(string user, int level) =>
        $$$"""{"time":"2027-01-03T10:00:00.000Z","user":"{{{user}}}","name":"#cur_level","properties":{"#level":{{{level}}}}}""";

    // Ann passes level 1 first time, level 2 on her third attempt (a tool on the second), and leaves level 3 unfinished.
    // Bo loses level 1 once, passes it, and stops after losing level 2. The file is cut in its last line.
    private static readonly string AnnFile = string.Join("\n",
        """{"time":"2027-01-03T10:00:00.000Z","user":null,"name":"init","properties":{"clientId":"","channel":"","appVersion":"1.0.0","mainlandRegion":true}}""",
        """{"time":"2027-01-03T10:00:00.000Z","user":"ann","name":"#app_launch","properties":{"#user_id":"ann"}}""",
        SetUp("ann", 0), End("ann", 0, "pass", 1),
        SetUp("ann", 1), End("ann", 1, "lose", 1), SetUp("ann", 1), End("ann", 1, "lose", 2, tools: 1),
        SetUp("ann", 1), End("ann", 1, "pass", 3),
        SetUp("ann", 2)) + "\n";

    private static readonly string BoFile = string.Join("\n",
        SetUp("bo", 0), End("bo", 0, "lose", 1, tools: 2), SetUp("bo", 0), End("bo", 0, "pass", 2),
        // an older version's end, without its result
        """{"time":"2027-01-03T10:00:00.000Z","user":"bo","name":"#level_end","properties":{"#level":1}}""",
        SetUp("bo", 1), End("bo", 1, "lose", 1),
        """{"time":"2027-01-03T10:00:00.000Z","user":"bo","name":"#level_end","proper""");

    /// <summary>
    /// Takes the arguments already separated, so a temporary path that holds a space stays one
    /// argument.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args, new StringReader(""), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Two_players_files_give_reach_passes_attempts_first_attempt_rate_stops_and_tools_per_level()
    {
        using var folder = new TempFolder();
        string ann = folder.Write("ann/analytics/events.jsonl", AnnFile);
        string bo = folder.Write("bo/analytics/events.jsonl", BoFile);

        (int code, string stdout, string stderr) = Run("levels", "funnel", "--format", "json", ann, bo);

        Assert.Equal(0, code);
        using JsonDocument json = JsonDocument.Parse(stdout);
        JsonElement root = json.RootElement;
        Assert.Equal(2, root.GetProperty("players").GetInt32());
        // Counts Bo's cut last line. His level end without a result is valid JSON and goes into
        // the next figure instead.
        Assert.Equal(1, root.GetProperty("unreadableLines").GetInt32());
        Assert.Equal(1, root.GetProperty("incompleteEvents").GetInt32());
        // Raw JSON text is compared, so null stays distinct from 0 and fractions must match digit
        // for digit. On level 1, Ann passes on attempt 1 and Bo on attempt 2: 3 attempts, a median
        // of 1.5, half passed at first try, and 2 tools over 3 attempts. On level 2, Ann's 3
        // attempts and Bo's 1 share one tool, which gives 0.25. Level 3 has no finished attempt,
        // so its rates are null.
        string[] levels = root.GetProperty("levels").EnumerateArray().Select(l => string.Join(" ",
            new[] { "level", "reached", "passed", "attempts", "medianAttemptsPerPass", "p90AttemptsPerPass", "firstAttemptPassRate", "stoppedHere", "toolsPerAttempt" }
                .Select(key => l.GetProperty(key).GetRawText()))).ToArray();
        // level, reached, passed, attempts, median and p90 attempts a pass, first-attempt pass rate, stopped here, tools an attempt
        Assert.Equal(
        [
            "1 2 2 3 1.5 2 0.5 0 0.6666666666666666",
            "2 2 1 4 3 3 0 1 0.25",
            "3 1 0 0 null null null 1 null",
        ], levels);
        // One note for each kind of skipped line; neither changes the status, which stays 0.
        Assert.Equal(2, stderr.Split('\n', System.StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains($"1 lines passed over, cut short or not JSON (the first at {bo}:8)", stderr, System.StringComparison.Ordinal);
        Assert.Contains($"1 level events passed over, without the level or its result (the first at {bo}:5)", stderr, System.StringComparison.Ordinal);
    }

    [Fact]
    public void The_table_and_the_csv_show_the_same_levels()
    {
        using var folder = new TempFolder();
        string ann = folder.Write("events.jsonl", AnnFile);

        (int tableCode, string table, _) = Run("levels", "funnel", ann);
        (int csvCode, string csv, _) = Run("levels", "funnel", "--format", "csv", ann);

        Assert.Equal((0, 0), (tableCode, csvCode));
        string[] rows = table.Split('\n', System.StringSplitOptions.RemoveEmptyEntries);
        // Ann's file has 11 lines, of which 4 are level ends: one on level 1 and three on level 2.
        Assert.Equal("1 players, 4 level ends, 11 lines in 1 file", rows[0]);
        Assert.Equal(["level", "reached", "passed", "first-attempt", "pass", "attempts", "per", "pass", "p90", "stopped", "here", "tools", "per", "attempt"],
            rows[1].Split(' ', System.StringSplitOptions.RemoveEmptyEntries));
        // Rows 0 and 1 are the summary and the headings, so row 3 is level 2. Ann's one first
        // attempt there failed, hence 0% of 1, and one tool over three attempts is shown as 0.33.
        Assert.Equal(["2", "1", "1", "0%", "of", "1", "3", "3", "0", "0.33"], rows[3].Split(' ', System.StringSplitOptions.RemoveEmptyEntries));
        // After the heading line and level 1, index 2 is level 2 again. Here the tools figure has
        // four decimals.
        Assert.Equal("2,1,1,3,3,3,1,0,0,0,0.3333", csv.Split('\n')[2]);
    }

    [Theory]
    [InlineData("missing.jsonl", "cannot be read")]
    [InlineData("folder", "is a folder")]
    public void A_file_that_cannot_be_read_gets_one_line_and_status_2(string name, string reason)
    {
        using var folder = new TempFolder();
        // The folder is made in both cases, while missing.jsonl is not created, so one run meets a
        // folder and the other nothing.
        Directory.CreateDirectory(Path.Combine(folder.Path, "folder"));

        (int code, string stdout, string stderr) = Run("levels", "funnel", Path.Combine(folder.Path, name));

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // Assert.Single both requires exactly one line and returns it for the search.
        Assert.Contains(reason, Assert.Single(stderr.Split('\n', System.StringSplitOptions.RemoveEmptyEntries)), System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chart_draws_the_players_and_beside_them_the_bots_when_given(bool withBots)
    {
        using var folder = new TempFolder();
        string ann = folder.Write("events.jsonl", AnnFile);
        string bots = folder.Write("bots.json", """{ "bot": "greedy", "levels": [ { "level": 1, "rate": 0.9 }, { "level": 2, "rate": 0.4 } ] }""");
        string chart = Path.Combine(folder.Path, "funnel.png");
        string[] args = withBots ? ["levels", "funnel", "--chart", chart, "--bots", bots, ann] : ["levels", "funnel", "--chart", chart, ann];

        (int code, _, string stderr) = Run(args);

        Assert.Equal(0, code);
        // The chart's path is reported on standard error, even though the run succeeds.
        Assert.Equal($"chart: {chart}\n", stderr);
        using SKBitmap picture = SKBitmap.Decode(chart);
        Assert.Equal((1600, 900), (picture.Width, picture.Height));
        // Looks at every second pixel across and down, 800 by 450 points for this size, and stops
        // at the first exact match. A mark one pixel wide could fall between the points, and a
        // blended edge does not count as the colour.
        bool Shows(SKColor colour) => Enumerable.Range(0, picture.Width / 2).Any(x => Enumerable.Range(0, picture.Height / 2).Any(y => picture.GetPixel(x * 2, y * 2) == colour));
        Assert.True(Shows(Chart.ChartInk.BlockMark));
        // This colour has to appear with the bots' results and be absent without them, so nothing
        // else in the chart may be drawn in exactly this colour.
        Assert.Equal(withBots, Shows(Chart.ChartInk.EmptyBoard));
    }

    [Theory]
    [InlineData("--bots", "bots.json", "cannot be read as a playtest's results")]
    [InlineData("--chart", "folder", "the chart cannot be written")]
    public void A_bots_file_or_chart_that_does_not_serve_gets_one_line_and_status_2(string option, string name, string reason)
    {
        using var folder = new TempFolder();
        string ann = folder.Write("events.jsonl", AnnFile);
        // The text breaks off after the key, so it is not valid JSON.
        folder.Write("bots.json", "{ \"levels\": ");
        Directory.CreateDirectory(Path.Combine(folder.Path, "folder"));
        string target = Path.Combine(folder.Path, name);
        // Just one thing is wrong in each case: the broken bots file comes with a chart path that
        // can be written, and the chart path that is really a folder comes without bots.
        string[] args = option == "--bots"
            ? ["levels", "funnel", "--chart", Path.Combine(folder.Path, "x.png"), "--bots", target, ann]
            : ["levels", "funnel", "--chart", target, ann];

        (int code, _, string stderr) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(reason, Assert.Single(stderr.Split('\n', System.StringSplitOptions.RemoveEmptyEntries)), System.StringComparison.Ordinal);
    }

    /// <summary>
    /// The files named here are not created, yet the message is about the options, so the command
    /// line is judged before any file is read.
    /// </summary>
    [Theory]
    [InlineData("levels funnel --bots b.json a.jsonl", "--bots goes with --chart")]
    [InlineData("levels funnel", "name the events files to read")]
    [InlineData("levels funnel --format xml a.jsonl", "--format takes table, csv or json, not 'xml'")]
    public void A_bad_command_line_is_refused_with_the_usage(string commandLine, string reason)
    {
        (int code, _, string stderr) = Run(commandLine.Split(' '));

        Assert.Equal(2, code);
        Assert.StartsWith("levels funnel: " + reason + "\n", stderr, System.StringComparison.Ordinal);
        Assert.Contains("usage: Ninefall.Tools levels funnel", stderr, System.StringComparison.Ordinal);
    }
}
