/*
 * Drives the levels playtest command through Program.Run with in-memory writers and checks its
 * exit status, its table on stdout and its messages on stderr. The cases expect status 0 when
 * levels were played, 1 for a file the game cannot read, and 2 for bad options, a missing file or
 * a file without levels. Refusals must leave stdout empty. One test calls PlaytestCommand.Play
 * directly instead, to count the passes of two bots. Levels are written to temporary files that
 * each test holds until it ends.
 */
using System.IO;
using System.Linq;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class PlaytestCommandTests
{
    /// <summary>One row of three in any direction: a level no sensible player loses.</summary>
    private static readonly (string, int, int, string) Trivial = ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}");

    /// <summary>Nine of one colour in twelve rounds: tight for careless drops.</summary>
    private static readonly (string, int, int, string) Tight = ("""[ { "type": "SingleColor", "count": 9 } ]""", 3, 12, "{}");

    [Fact]
    public void The_table_has_a_line_per_level_and_the_same_seed_gives_the_same_table()
    {
        // The order matters for the patterns below: Trivial becomes level 1 and Tight level 2.
        using var file = new TempLevelFile(TestLevels.Many(Trivial, Tight));

        (int code, string stdout, string stderr) = Run("levels", "playtest", "--file", file.Path, "--runs", "4", "--seed", "7");
        (_, string again, _) = Run("levels", "playtest", "--file", file.Path, "--runs", "4", "--seed", "7");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        Assert.Equal(stdout, again);
        string[] lines = stdout.TrimEnd('\n').Split('\n');
        Assert.Equal("greedy bot, 4 runs a level, seed 7", lines[0]);
        Assert.Matches(@"^level +goals +colours +rounds +passed +rate +95% interval +median rounds to pass +median score$", lines[1]);
        // Level 1 must pass 4 of 4, so its rate is fixed and the interval ends at 100%. The
        // medians may end in .5 because four values have two in the middle.
        Assert.Matches(@"^    1  Horizontal 1     +3      30     4/4  100% +\d\d-100% +\d+(\.5)? +\d+(\.5)?$", lines[2]);
        // How many of the four runs pass Tight is left open; a dash is allowed as the median
        // rounds to pass, for when no run passed.
        Assert.Matches(@"^    2  SingleColor 9    +3      12     \d/4 +\d+% +\d+-\d+% +(\d+(\.5)?|-) +\d+(\.5)?$", lines[3]);
        // One heading, one line of column names and two levels; without --campaign nothing follows
        // the table.
        Assert.Equal(4, lines.Length);
    }

    [Fact]
    public void The_greedy_bot_passes_an_easy_level_every_time_and_a_tight_one_more_often_than_the_random_bot()
    {
        var configs = TestLevels.Parse(TestLevels.Many(Trivial, Tight));
        // Takes a level counted from 0, unlike the command line, and plays it 12 times with seed
        // 3. The fixed seed makes a repeated call give the same count, so the failure message
        // below can call it again.
        int Passes(string bot, int level) =>
            PlaytestCommand.Play(configs, level, new PlaytestOptions(null, null, 12, 3, bot, null)).Count(r => r.Passed);

        Assert.Equal(12, Passes("greedy", 0));
        // The lead must be at least 4 passes of 12, so a bare lead of one does not count as
        // playing better.
        Assert.True(Passes("greedy", 1) > Passes("random", 1) + 3,
            $"greedy passed {Passes("greedy", 1)} of 12, random {Passes("random", 1)}");
    }

    [Theory]
    [InlineData("--levels 2-3", "levels playtest: --levels 2-3: the level file has 2 levels")]
    [InlineData("--bot lazy", "levels playtest: --bot: no bot is called 'lazy' (there are greedy, random, skill:weak, skill:typical, skill:strong)")]
    public void A_bad_command_line_gets_the_reason_and_the_usage_on_stderr_and_status_2(string options, string message)
    {
        // The level file is good and has two levels, so the options are the sole cause of the
        // refusal; --levels 2-3 fails because of level 3.
        using var file = new TempLevelFile(TestLevels.Many(Trivial, Tight));

        (int code, string stdout, string stderr) = Run(["levels", "playtest", "--file", file.Path, .. options.Split(' ')]);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // The whole of stderr is compared, so an extra line before, between or after the reason
        // and the usage fails the test.
        Assert.Equal(message + "\n" + PlaytestCommand.Usage + "\n", stderr);
    }

    [Fact]
    public void A_file_without_levels_is_refused_as_a_bad_input()
    {
        using var file = new TempLevelFile("""{ "levels": [], "levelNewBlock": {} }""");

        (int code, string stdout, string stderr) = Run("levels", "playtest", "--file", file.Path);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // Just the first line is compared, which leaves open what is printed after the reason.
        Assert.Equal("levels playtest: the level file has no levels", stderr.Split('\n')[0]);
    }

    /// <summary>
    /// Places are line and column counted from 1, put straight after the file's path. In the last
    /// case the null entry starts at column 79; the JSON path counts it from 0 as levels[1], while
    /// the words call it level 2.
    /// </summary>
    [Theory]
    [InlineData("not json", ":1:2: $: not JSON: ")]
    [InlineData("""{ "levelNewBlock": {} }""", ":1:1: $: missing \"levels\"")]
    [InlineData("""{ "levels": [ { "goal": [], "blockCount": 3, "roundCount": 5, "blocks": {} }, null ], "levelNewBlock": {} }""",
        ":1:79: $.levels[1] (level 2): must be an object (found null)")]
    public void A_file_the_game_cannot_read_gets_the_checkers_problems_with_their_places_and_status_1(string json, string problem)
    {
        using var file = new TempLevelFile(json);

        (int code, string stdout, string stderr) = Run("levels", "playtest", "--file", file.Path);

        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        string[] lines = stderr.TrimEnd('\n').Split('\n');
        Assert.StartsWith(file.Path + problem, lines[0], System.StringComparison.Ordinal);
        // The summary is the last line, after however many problems were listed; the pattern takes
        // both "1 problem" and a plural.
        Assert.Matches(@"^levels playtest: .+ is not a level file the game can play \(\d+ problems?, as levels check gives them\)$", lines[^1]);
    }

    [Fact]
    public void A_null_goal_entry_the_game_reads_is_shown_in_the_table_instead_of_failing()
    {
        // The goal list holds one null entry, which is accepted here, while a null in the list of
        // levels is refused with status 1.
        using var file = new TempLevelFile("""{ "levels": [ { "goal": [ null ], "blockCount": 3, "roundCount": 5, "blocks": {} } ], "levelNewBlock": {} }""");

        (int code, string stdout, string stderr) = Run("levels", "playtest", "--file", file.Path, "--runs", "2");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        Assert.Contains("(null goal)", stdout, System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    // The decrement at the first round start must not wrap round to the most rounds there are.
    [InlineData(int.MinValue)]
    public void A_level_without_rounds_is_lost_at_its_first_round_end_as_the_game_loses_it(int rounds)
    {
        using var file = new TempLevelFile(TestLevels.Json("""[ { "type": "SingleColor", "count": 30 } ]""", 3, rounds));

        (int code, string stdout, string stderr) = Run("levels", "playtest", "--file", file.Path, "--runs", "3");

        Assert.Equal("", stderr);
        Assert.Equal(0, code);
        // No pass in three runs gives a 95% interval of 0 to 3.84 / (3 + 3.84) = 0.56, and a dash
        // for the median rounds to pass. The score still has a median, as lost runs have scores
        // too. The rounds must be printed as the file gives them, negative or not.
        Assert.Matches($@"^    1  SingleColor 30 +3 +{rounds} +0/3 +0% +0-56% +- +\d+$", stdout.Split('\n')[2]);
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        (int code, _, string stderr) = Run("levels", "playtest", "--file", Path.Combine(Path.GetTempPath(), "no-such-folder-9f", "levels.json"));

        // A file that cannot be opened counts as bad input with status 2, unlike one that opens
        // but cannot be played, which gets 1.
        Assert.Equal(2, code);
        Assert.StartsWith("levels playtest: cannot read the level file ", stderr);
    }

    /// <summary>
    /// Runs the tool in this process with empty input and new writers, so each call's output stands
    /// alone and two calls can be compared.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args, new StringReader(""), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
