/*
 * Renders what a FunnelReader has gathered as text in one of three forms. Each form asks the tally
 * for its levels, which come in ascending order, and returns a complete string that FunnelCommand
 * writes out. The table rounds for reading, while the CSV and JSON also carry the counts behind
 * the rates. A figure with nothing to be taken over shows as "-" in the table, an empty cell in
 * the CSV and null in the JSON.
 */
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;

namespace Ninefall.Tools.Funnel;

/// <summary>The funnel as a table to read, a CSV for a spreadsheet or a JSON object for a script; levels numbered from 1 as the game shows them.</summary>
internal static class FunnelReport
{
    /// <summary>
    /// The captions pair with Row's cells by position, so a column must be added or moved in both.
    /// </summary>
    private static readonly string[] Header =
        ["level", "reached", "passed", "first-attempt pass", "attempts per pass", "p90", "stopped here", "tools per attempt"];

    public static string Table(FunnelReader read, int files)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{read.Tally.Players} players, {read.Tally.LevelEnds} level ends, {read.Lines} lines in {files} {(files == 1 ? "file" : "files")}\n");
        List<string[]> rows = [Header, .. read.Tally.Levels().Select(Row)];
        // The header is one of the rows, so each column is at least as wide as its caption and Max
        // has a value to work on even when there are no levels.
        int[] widths = Enumerable.Range(0, Header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        foreach (string[] row in rows)
        {
            text.Append(string.Join("  ", row.Select((cell, c) => cell.PadLeft(widths[c]))).TrimEnd()).Append('\n');
        }
        return text.ToString();
    }

    public static string Csv(FunnelReader read)
    {
        var text = new StringBuilder(
            "level,reached,passed,attempts,median_attempts_per_pass,p90_attempts_per_pass,first_attempts,first_attempt_passes,first_attempt_pass_rate,stopped_here,tools_per_attempt\n");
        foreach (FunnelLevel l in read.Tally.Levels())
        {
            // The cells must keep the order of the header line above. They hold only
            // invariant-culture numbers or nothing, so none can contain a comma and no quoting is
            // needed.
            text.Append(string.Join(",",
                Number(l.Level + 1), Number(l.Reached), Number(l.Passed), Number(l.Attempts), Optional(l.MedianAttemptsPerPass),
                l.P90AttemptsPerPass is { } p90 ? Number(p90) : "", Number(l.FirstAttempts), Number(l.FirstAttemptPasses),
                Optional(l.FirstAttemptPassRate), Number(l.StoppedHere), Optional(l.ToolsPerAttempt))).Append('\n');
        }
        return text.ToString();
    }

    public static string Json(FunnelReader read)
    {
        using var stream = new MemoryStream();
        // The inner using must end before the stream is read: disposing the writer flushes its
        // buffer, and without that the end of the JSON would be missing.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("players", read.Tally.Players);
            json.WriteNumber("levelEnds", read.Tally.LevelEnds);
            json.WriteNumber("lines", read.Lines);
            json.WriteNumber("unreadableLines", read.Unreadable);
            json.WriteNumber("incompleteEvents", read.Incomplete);
            json.WriteStartArray("levels");
            foreach (FunnelLevel l in read.Tally.Levels())
            {
                json.WriteStartObject();
                // The tally counts levels from 0, so its level 0 is written as 1.
                json.WriteNumber("level", l.Level + 1);
                json.WriteNumber("reached", l.Reached);
                json.WriteNumber("passed", l.Passed);
                json.WriteNumber("attempts", l.Attempts);
                WriteOptional(json, "medianAttemptsPerPass", l.MedianAttemptsPerPass);
                WriteOptional(json, "p90AttemptsPerPass", l.P90AttemptsPerPass);
                json.WriteNumber("firstAttempts", l.FirstAttempts);
                json.WriteNumber("firstAttemptPasses", l.FirstAttemptPasses);
                WriteOptional(json, "firstAttemptPassRate", l.FirstAttemptPassRate);
                json.WriteNumber("stoppedHere", l.StoppedHere);
                WriteOptional(json, "toolsPerAttempt", l.ToolsPerAttempt);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// With 3 passes in 4 first attempts the rate cell reads "75% of 4", so a rate taken over few
    /// players can be seen as such. A median is a whole number or a half, so one decimal shows it
    /// exactly.
    /// </summary>
    private static string[] Row(FunnelLevel l) =>
    [
        Number(l.Level + 1),
        Number(l.Reached),
        Number(l.Passed),
        l.FirstAttemptPassRate is { } rate ? string.Create(CultureInfo.InvariantCulture, $"{rate * 100:0}% of {l.FirstAttempts}") : "-",
        l.MedianAttemptsPerPass is { } median ? median.ToString("0.#", CultureInfo.InvariantCulture) : "-",
        l.P90AttemptsPerPass is { } p90 ? Number(p90) : "-",
        Number(l.StoppedHere),
        l.ToolsPerAttempt is { } tools ? tools.ToString("0.00", CultureInfo.InvariantCulture) : "-",
    ];

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// At most four decimals, without trailing zeros: 2 of 3 gives 0.6667, and 2.0 gives 2. The
    /// JSON does not pass through here and keeps the unrounded value.
    /// </summary>
    private static string Optional(double? value) => value is { } v ? v.ToString("0.####", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Writes null rather than leaving the member out, so each level object has the same members.
    /// Whole-number figures also come through here, widened to double.
    /// </summary>
    private static void WriteOptional(Utf8JsonWriter json, string name, double? value)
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
}
