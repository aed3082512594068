/*
 * Writes the playtest's results as CSV or JSON text for other programs to read, with numbers
 * formatted the same in every culture. Csv and Json both walk the level summaries in order and
 * take the campaign summary at the same index, so the campaign list must be empty or run parallel
 * to the levels. Csv fixes its columns once for the whole table and leaves a cell empty where a
 * figure is missing; Json decides level by level, leaving out whole objects and writing null for
 * single figures. Both return the text ending in a newline and write no file themselves.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The playtest's results for a spreadsheet (<c>--format csv</c>: a row a level, the campaign's
/// columns beside the level's) or a script (<c>--format json</c>): every count behind the table's
/// rates, each rate with the ends of its 95 % interval, and the level's target band when there is one.
/// </summary>
internal static class PlaytestReport
{
    /// <summary>
    /// The names must stand in the same order as the cells built in Csv; nothing checks that the
    /// two agree, so change them together.
    /// </summary>
    private static readonly string[] LevelColumns =
        ["level", "goals", "colours", "rounds", "runs", "passes", "rate", "rate_low", "rate_high", "median_rounds_to_pass", "median_score", "target_low", "target_high", "outside_target"];

    /// <summary>With <c>--fewest</c>, right of the rounds: the fewest rounds found, the bound when the budget ran out, and whether it did.</summary>
    private static readonly string[] FewestColumns = ["fewest_rounds", "fewest_rounds_at_most", "fewest_budget_spent"];

    /// <summary>
    /// The index just after level, goals, colours and rounds. Header and rows are both split here,
    /// so they shift together; a column added further left moves this number too.
    /// </summary>
    private const int FewestColumn = 4;

    /// <summary>
    /// In the order of the cells that Csv appends for a campaign, at the right end of the row.
    /// </summary>
    private static readonly string[] CampaignColumns =
        ["campaigns", "reached", "median_attempts", "most_attempts", "board_cleared", "gave_up", "attempts", "campaign_passes", "passes_per_attempt", "passes_per_attempt_low", "passes_per_attempt_high"];

    public static string Csv(PlaytestResults results, PlaytestTargets? targets)
    {
        ArgumentNullException.ThrowIfNull(results);
        bool campaign = results.Campaign.Count > 0;
        // One level with a search result is enough to give every row the extra columns, as all
        // rows must have as many cells as the header.
        bool fewest = results.Levels.Any(l => l.Fewest is not null);
        IEnumerable<string> header = fewest ? [.. LevelColumns[..FewestColumn], .. FewestColumns, .. LevelColumns[FewestColumn..]] : LevelColumns;
        var text = new StringBuilder();
        text.Append(string.Join(",", campaign ? header.Concat(CampaignColumns) : header)).Append('\n');
        for (int i = 0; i < results.Levels.Count; i++)
        {
            LevelSummary l = results.Levels[i];
            // Null without a targets file or when the file sets no band for this level; the three
            // target cells are then empty, so an empty outside_target means not judged, not false.
            TargetBand? band = targets?.For(l.Level);
            var cells = new List<string>
            {
                Number(l.Level), Quote(l.Goals), Number(l.Colors), Number(l.Rounds), Number(l.Runs), Number(l.Passes),
                Number(l.PassRate), Number(l.Interval.Low), Number(l.Interval.High), Number(l.MedianRounds), Number(l.MedianScore),
                Number(band?.Low), Number(band?.High), band is { } b ? (!b.Holds(l.PassRate)).ToString().ToLowerInvariant() : "",
            };
            if (fewest)
            {
                // A level without a search result still gets its three cells, from a default
                // value, so that the cells after them stay under their own headers.
                FewestRounds f = l.Fewest ?? default;
                cells.InsertRange(FewestColumn, [Number(f.Exact), Number(f.AtMost), f.BudgetSpent ? "true" : "false"]);
            }
            if (campaign)
            {
                CampaignSummary c = results.Campaign[i];
                // With no attempts there is no rate to put an interval around, so its two ends are
                // left empty instead of showing figures that rest on no plays.
                bool met = c.Attempts > 0;
                cells.AddRange([
                    Number(c.Campaigns), Number(c.Reached), Number(c.MedianAttempts), Number(c.MostAttempts), Number(c.Cleared), Number(c.GaveUp),
                    Number(c.Attempts), Number(c.Passes), Number(c.PassesPerAttempt), met ? Number(c.Interval.Low) : "", met ? Number(c.Interval.High) : "",
                ]);
            }
            text.Append(string.Join(",", cells)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Builds one object: the bot, the seed, how the plays were counted, and an array with an
    /// object for each level.
    /// </summary>
    public static string Json(PlaytestResults results, PlaytestTargets? targets, PlaytestOptions options)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(options);
        using var stream = new MemoryStream();
        // The writer has its own block because disposing it flushes what it still buffers into the
        // stream; reading the stream before that could cut the text short.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("bot", options.Bot);
            json.WriteNumber("seed", options.Seed);
            // With a width given, --runs does not decide the plays of a level, so the width is
            // written in its place; how many plays each level came to is in that level's own
            // "runs".
            if (options.UntilWidth is { } width)
            {
                json.WriteNumber("untilWidth", width);
            }
            else
            {
                json.WriteNumber("runs", options.Runs);
            }
            json.WriteStartArray("levels");
            for (int i = 0; i < results.Levels.Count; i++)
            {
                // Passes null for a level without a band and when no campaigns were played, which
                // makes Level leave those objects out.
                Level(json, results.Levels[i], targets?.For(results.Levels[i].Level), results.Campaign.Count > 0 ? results.Campaign[i] : null);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// Writes one level. "fewestRounds", "target" and "campaign" appear only when there is
    /// something to tell, so a reader must test for the key; the medians and similar figures keep
    /// their key and may be null.
    /// </summary>
    private static void Level(Utf8JsonWriter json, LevelSummary l, TargetBand? band, CampaignSummary? c)
    {
        json.WriteStartObject();
        json.WriteNumber("level", l.Level);
        json.WriteString("goals", l.Goals);
        json.WriteNumber("colours", l.Colors);
        json.WriteNumber("rounds", l.Rounds);
        if (l.Fewest is { } fewest)
        {
            json.WriteStartObject("fewestRounds");
            Nullable(json, "exact", fewest.Exact);
            Nullable(json, "atMost", fewest.AtMost);
            json.WriteBoolean("budgetSpent", fewest.BudgetSpent);
            json.WriteEndObject();
        }
        json.WriteNumber("runs", l.Runs);
        json.WriteNumber("passes", l.Passes);
        json.WriteNumber("rate", l.PassRate);
        Interval(json, "interval", l.Interval);
        Nullable(json, "medianRoundsToPass", l.MedianRounds);
        json.WriteNumber("medianScore", l.MedianScore);
        if (band is { } b)
        {
            json.WriteStartObject("target");
            json.WriteNumber("low", b.Low);
            json.WriteNumber("high", b.High);
            // Tested on the exact rate, not on a rounded one, with the same Holds call as the CSV
            // column, so both formats agree on which levels are outside.
            json.WriteBoolean("outside", !b.Holds(l.PassRate));
            json.WriteEndObject();
        }
        if (c is not null)
        {
            json.WriteStartObject("campaign");
            json.WriteNumber("campaigns", c.Campaigns);
            json.WriteNumber("reached", c.Reached);
            Nullable(json, "medianAttempts", c.MedianAttempts);
            Nullable(json, "mostAttempts", c.MostAttempts);
            json.WriteNumber("boardCleared", c.Cleared);
            json.WriteNumber("gaveUp", c.GaveUp);
            json.WriteNumber("attempts", c.Attempts);
            json.WriteNumber("passes", c.Passes);
            Nullable(json, "passesPerAttempt", c.PassesPerAttempt);
            // The interval is left out when the level was never attempted, while
            // "passesPerAttempt" above keeps its key.
            if (c.Attempts > 0)
            {
                Interval(json, "interval", c.Interval);
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private static void Interval(Utf8JsonWriter json, string name, WilsonInterval interval)
    {
        json.WriteStartObject(name);
        json.WriteNumber("low", interval.Low);
        json.WriteNumber("high", interval.High);
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes null for a missing figure so that the key is there in every case. A whole number has
    /// no decimal part in the output: 3 stays 3, while a median of 4.5 is written as 4.5.
    /// </summary>
    private static void Nullable(Utf8JsonWriter json, string name, double? value)
    {
        if (value is { } v)
        {
            json.WriteNumber(name, v);
        }
        else
        {
            json.WriteNull(name);
        }
    }

    /// <summary>
    /// At most six decimals and no trailing zeros: two thirds gives 0.666667, one half 0.5 and null
    /// an empty cell. The invariant culture matters here, as a decimal comma would split the cell
    /// in two.
    /// </summary>
    private static string Number(double? value) => value?.ToString("0.######", CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Quotes a cell only when it holds a comma, a quote or a line break, and doubles the quotes
    /// inside: a "b", c becomes "a ""b"", c".
    /// </summary>
    private static string Quote(string text) => text.IndexOfAny([',', '"', '\n']) < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
