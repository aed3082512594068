/*
 * Runs the playtest command on three levels and checks what it reports as a table, as CSV and as
 * JSON. The tests build on one another's terms: pass counts give a rate and a 95% interval, the
 * interval decides when --until-width stops, and the rate is held against a target band. Expected
 * intervals are worked out for levels that pass each time or never, so their numbers can be fixed
 * exactly. Level numbers in the output and in targets files count from 1, while JSON array
 * positions count from 0.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

/// <summary>The results as a spreadsheet or a script reads them, against target bands, and played until precise enough.</summary>
public sealed class PlaytestResultsOutputTests
{
    /// <summary>
    /// The assertions below rely on this order: level 1 passes in each run, level 2 may go either
    /// way, and level 3 asks for too much to pass in its six rounds.
    /// </summary>
    private static readonly string Levels = TestLevels.Many(
        ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"),
        ("""[ { "type": "SingleColor", "count": 9 } ]""", 3, 12, "{}"),
        ("""[ { "type": "SingleColor", "count": 500 } ]""", 3, 6, "{}"));

    [Fact]
    public void Csv_has_a_row_a_level_with_the_counts_and_the_intervals_ends()
    {
        using var file = new TempLevelFile(Levels);

        (int code, string stdout, string stderr) = Run("--file", file.Path, "--workers", "1", "--runs", "4", "--format", "csv", "--campaign");

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        string[] rows = stdout.TrimEnd('\n').Split('\n');
        string[] header = rows[0].Split(',');
        // These nine columns are fixed in order, so a script may read them by position; later
        // columns are looked up by name.
        Assert.Equal(["level", "goals", "colours", "rounds", "runs", "passes", "rate", "rate_low", "rate_high"], header[..9]);
        Assert.Contains("passes_per_attempt_high", header);
        // The header and three levels; --campaign adds columns to the CSV and no further rows.
        Assert.Equal(4, rows.Length);
        // Rates are fractions here, not percentages. For 4 of 4 passes the low end is 4 / (4 +
        // 3.8415) = 0.510109, and for 0 of 4 the high end is the rest, 0.489891.
        Assert.StartsWith("1,Horizontal 1,3,30,4,4,1,0.510109,1,", rows[1], StringComparison.Ordinal);
        Assert.StartsWith("3,SingleColor 500,3,6,4,0,0,0,0.489891,", rows[3], StringComparison.Ordinal);
        // Splitting on commas works because no field of these levels holds one; a level with a
        // comma in its goals text would break this check.
        Assert.All(rows, row => Assert.Equal(header.Length, row.Split(',').Length));
    }

    [Fact]
    public void The_fewest_rounds_stand_beside_the_rounds_in_the_table_the_csv_and_the_json()
    {
        using var file = new TempLevelFile(Levels);
        // The budget alone asks for the search, and the same arguments serve all three formats, so
        // they describe the same plays.
        string[] args = ["--file", file.Path, "--workers", "1", "--runs", "2", "--fewest-budget", "3000"];

        (int code, string table, string stderr) = Run(args);
        (_, string csv, _) = Run([.. args, "--format", "csv"]);
        (_, string json, _) = Run([.. args, "--format", "json"]);

        Assert.Equal((0, ""), (code, stderr));
        string[] lines = table.TrimEnd('\n').Split('\n');
        Assert.Matches(@"^level +goals +colours +rounds +fewest rounds +passed ", lines[1]);
        // A small budget leaves a bound from the quicker searches, or the greedy play's pass.
        Assert.Matches(@"^    1  Horizontal 1 +3 +30 +at most \d +2/2 ", lines[2]);
        // Five hundred of a colour in six rounds: the search gives up, and no play passed to bound it.
        Assert.Matches(@"^    3  SingleColor 500 +3 +6 +not found within budget +0/2 ", lines[4]);

        string[] rows = csv.TrimEnd('\n').Split('\n');
        // The three columns for the search stand between rounds and runs, which moves runs from
        // the fifth place to the eighth.
        Assert.Equal(["rounds", "fewest_rounds", "fewest_rounds_at_most", "fewest_budget_spent", "runs"], rows[0].Split(',')[3..8]);
        // Level 3 has neither an exact answer nor a bound, so both cells are empty, and the true
        // tells that the budget ran out.
        Assert.Equal(["6", "", "", "true", "2"], rows[3].Split(',')[3..8]);

        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement third = document.RootElement.GetProperty("levels")[2].GetProperty("fewestRounds");
        // The key must be present with a JSON null: GetProperty would throw if it were left out.
        Assert.Equal(JsonValueKind.Null, third.GetProperty("exact").ValueKind);
        Assert.True(third.GetProperty("budgetSpent").GetBoolean());
        // A bound of one digit agrees with the single digit that the table's pattern allows for
        // level 1.
        Assert.InRange(document.RootElement.GetProperty("levels")[0].GetProperty("fewestRounds").GetProperty("atMost").GetInt32(), 1, 9);
    }

    [Fact]
    public void Json_gives_each_level_its_rate_interval_and_target()
    {
        using var file = new TempLevelFile(Levels);
        // Level 1 passes at rate 1, above its band of 0.2 to 0.5; level 3 at rate 0 lies on the
        // edge of its band, which counts as inside. Level 2 has no band.
        using var targets = new TempLevelFile("""{ "levels": { "1": [0.2, 0.5], "3": [0, 0.1] } }""");

        (int code, string stdout, _) = Run("--file", file.Path, "--workers", "1", "--runs", "4", "--format", "json", "--targets", targets.Path);

        Assert.Equal(0, code);
        using JsonDocument json = JsonDocument.Parse(stdout);
        JsonElement[] levels = json.RootElement.GetProperty("levels").EnumerateArray().ToArray();
        Assert.Equal(3, levels.Length);
        Assert.Equal(4, levels[0].GetProperty("passes").GetInt32());
        Assert.Equal(0.5101, levels[0].GetProperty("interval").GetProperty("low").GetDouble(), 4);
        Assert.True(levels[0].GetProperty("target").GetProperty("outside").GetBoolean());
        // A level without a band has no target key at all, in contrast to the null used for an
        // unknown fewest rounds.
        Assert.False(levels[1].TryGetProperty("target", out _));
        Assert.False(levels[2].GetProperty("target").GetProperty("outside").GetBoolean());
    }

    [Fact]
    public void The_table_lists_the_levels_outside_their_band_after_it()
    {
        using var file = new TempLevelFile(Levels);
        using var targets = new TempLevelFile("""{ "default": { "first": [0.9, 1.0], "last": [0.3, 0.6] } }""");

        (int code, string stdout, _) = Run("--file", file.Path, "--workers", "1", "--runs", "4", "--targets", targets.Path);

        Assert.Equal(0, code);
        string[] lines = stdout.TrimEnd('\n').Split('\n');
        // FindIndex gives -1 when no such line exists, and the check after it then fails and shows
        // the whole output.
        int outside = Array.FindIndex(lines, l => l.EndsWith("outside the target band:", StringComparison.Ordinal));
        Assert.True(outside > 0, stdout);
        Assert.Matches("^level +goals +rate +95% interval +target$", lines[outside + 1]);
        // The last level cannot be passed; its band is 30-60 %.
        Assert.Matches(@"^    3  SingleColor 500 +0% +0-49% +30-60%$", lines[^1]);
        // The search starts below the column names of the second table, since level 1 has a line
        // in the main table too. Its rate of 100% lies in the first band, 90-100%.
        Assert.DoesNotContain(lines[(outside + 2)..], l => l.StartsWith("    1 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Until_width_plays_each_level_until_its_interval_is_at_most_that_wide()
    {
        using var file = new TempLevelFile(Levels);

        (int code, string stdout, _) = Run("--file", file.Path, "--until-width", "0.3", "--format", "json", "--workers", "1");
        (_, string again, _) = Run("--file", file.Path, "--until-width", "0.3", "--format", "json", "--workers", "3");

        Assert.Equal(0, code);
        // The two calls differ in their number of workers, so this also shows that the point at
        // which a level stops does not depend on how its runs were shared out.
        Assert.Equal(stdout, again);
        using JsonDocument json = JsonDocument.Parse(stdout);
        foreach (JsonElement level in json.RootElement.GetProperty("levels").EnumerateArray())
        {
            JsonElement interval = level.GetProperty("interval");
            Assert.True(interval.GetProperty("high").GetDouble() - interval.GetProperty("low").GetDouble() <= 0.3, level.ToString());
        }
        // 8 of 8 passes leave an interval 0.32 wide, 16 of 16 one 0.19 wide.
        Assert.Equal(16, json.RootElement.GetProperty("levels")[0].GetProperty("runs").GetInt32());
    }

    /// <summary>
    /// Borrows the runner of PlaytestWorkersTests and adds the two command words, so tests here
    /// pass options alone.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] options) =>
        PlaytestWorkersTests.Run(["levels", "playtest", .. options]);
}
