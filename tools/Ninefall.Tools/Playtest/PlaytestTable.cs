using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Ninefall.Tools.Playtest;

/// <summary>Writes the playtest's summaries as a plain table, columns padded to their widest entry.</summary>
internal static class PlaytestTable
{
    private static readonly string[] Header = ["level", "goals", "colours", "rounds", "passed", "rate", "median rounds to pass", "median score"];

    public static string Write(IReadOnlyList<LevelSummary> summaries)
    {
        ArgumentNullException.ThrowIfNull(summaries);
        var rows = new List<string[]> { Header };
        rows.AddRange(summaries.Select(Row));
        int[] widths = Enumerable.Range(0, Header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        var lines = rows.Select(row => string.Join("  ", row.Select((cell, c) => c == 1 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd());
        return string.Join("\n", lines) + "\n";
    }

    private static string[] Row(LevelSummary s) =>
    [
        Number(s.Level),
        s.Goals,
        Number(s.Colors),
        Number(s.Rounds),
        $"{Number(s.Passes)}/{Number(s.Runs)}",
        string.Create(CultureInfo.InvariantCulture, $"{s.PassRate * 100:0}%"),
        s.MedianRounds is { } rounds ? Number(rounds) : "-",
        Number(s.MedianScore),
    ];

    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
