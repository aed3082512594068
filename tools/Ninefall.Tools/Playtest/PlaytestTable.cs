/*
 * Lays out the summaries of a playtest as text tables for a person to read. The public methods
 * turn each summary into an array of cells and hand these with a header to the private Write,
 * which measures the columns and pads them. Each row must have as many cells as its header, with
 * the goals second. Figures are rounded for reading, and those that do not exist are shown as a
 * dash.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Ninefall.Tools.Playtest;

/// <summary>Writes the playtest's summaries as plain tables, columns padded to their widest entry, the goals left-aligned.</summary>
internal static class PlaytestTable
{
    /// <summary>
    /// In the order of the cells in Row(LevelSummary). The goals must stay at index 1, the one
    /// column that is left-aligned.
    /// </summary>
    private static readonly string[] Header = ["level", "goals", "colours", "rounds", "passed", "rate", "95% interval", "median rounds to pass", "median score"];

    /// <summary>The fewest rounds go right of the rounds.</summary>
    private const int FewestColumn = 4;

    /// <summary>
    /// In the order of the cells in Row(CampaignSummary).
    /// </summary>
    private static readonly string[] CampaignHeader =
        ["level", "goals", "colours", "rounds", "reached", "median attempts", "most attempts", "board cleared", "gave up", "passes per attempt", "95% interval"];

    /// <summary>The levels' table; with the fewest rounds searched for, a column of them beside the rounds.</summary>
    public static string Write(IReadOnlyList<LevelSummary> summaries)
    {
        ArgumentNullException.ThrowIfNull(summaries);
        // The extra column appears for all levels as soon as one has a search result; the others
        // then show a dash in it.
        if (!summaries.Any(s => s.Fewest is not null))
        {
            return Write(Header, summaries.Select(Row));
        }
        return Write(WithFewest(Header, "fewest rounds"), summaries.Select(s => WithFewest(Row(s), s.Fewest?.Text ?? "-")));
    }

    /// <summary>
    /// Returns a new row with one cell put in after the first four. Header and body both pass
    /// through here, which keeps them aligned.
    /// </summary>
    private static string[] WithFewest(string[] row, string fewest) => [.. row[..FewestColumn], fewest, .. row[FewestColumn..]];

    public static string Write(IReadOnlyList<CampaignSummary> summaries)
    {
        ArgumentNullException.ThrowIfNull(summaries);
        return Write(CampaignHeader, summaries.Select(Row));
    }

    private static string Write(string[] header, IEnumerable<string[]> body)
    {
        // The header counts as a row, so a column is never narrower than its title, and taking the
        // widest cell also works when the body is empty.
        var rows = new List<string[]> { header };
        rows.AddRange(body);
        // A row shorter than the header would fail here, and a longer one where the widths are
        // looked up below.
        int[] widths = Enumerable.Range(0, header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        var lines = rows.Select(row => string.Join("  ", row.Select((cell, c) => c == 1 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd());
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>
    /// Passes and runs share one cell, such as "7/10". The median is a dash when the summary has
    /// none.
    /// </summary>
    private static string[] Row(LevelSummary s) =>
    [
        Number(s.Level),
        s.Goals,
        Number(s.Colors),
        Number(s.Rounds),
        $"{Number(s.Passes)}/{Number(s.Runs)}",
        Percent(s.PassRate),
        Range(s.Interval),
        s.MedianRounds is { } rounds ? Number(rounds) : "-",
        Number(s.MedianScore),
    ];

    /// <summary>
    /// The attempts columns and the rate can be missing; the interval goes by the number of
    /// attempts, since its type has no null to show that there were none.
    /// </summary>
    private static string[] Row(CampaignSummary s) =>
    [
        Number(s.Level),
        s.Goals,
        Number(s.Colors),
        Number(s.Rounds),
        $"{Number(s.Reached)}/{Number(s.Campaigns)}",
        s.MedianAttempts is { } median ? Number(median) : "-",
        s.MostAttempts is { } most ? Number(most) : "-",
        Number(s.Cleared),
        Number(s.GaveUp),
        s.PassesPerAttempt is { } rate ? Percent(rate) : "-",
        s.Attempts == 0 ? "-" : Range(s.Interval),
    ];

    /// <summary>The levels whose pass rate lies outside their target band, with the rate's interval beside the band.</summary>
    public static string WriteOutside(IReadOnlyList<(LevelSummary Level, TargetBand Band)> outside)
    {
        ArgumentNullException.ThrowIfNull(outside);
        // Rounding can make a level here look as if it met its target: a rate of 0.596 against a
        // band from 0.6 to 0.8 reads 60% beside 60-80%.
        return Write(
            ["level", "goals", "rate", "95% interval", "target"],
            outside.Select(o => new[] { Number(o.Level.Level), o.Level.Goals, Percent(o.Level.PassRate), Range(o.Level.Interval), Range(o.Band.Low, o.Band.High) }));
    }

    private static string Range(WilsonInterval interval) => Range(interval.Low, interval.High);

    /// <summary>
    /// Whole per cents with one sign at the end: 0.397 and 0.892 give "40-89%".
    /// </summary>
    private static string Range(double low, double high) => string.Create(CultureInfo.InvariantCulture, $"{low * 100:0}-{high * 100:0}%");

    private static string Percent(double rate) => string.Create(CultureInfo.InvariantCulture, $"{rate * 100:0}%");

    /// <summary>
    /// One decimal, and only where it is needed: a median of 4.5 stays 4.5 and 12 has no decimal
    /// point.
    /// </summary>
    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
