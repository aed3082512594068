/*
 * Turns a playtest's JSON results into a table from level number to pass rate, which FunnelCommand
 * hands to the chart. Read checks the outer shape before it walks the entries. The file and JSON
 * errors it catches come back as a null table with a reason, so the caller tests for null.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Ninefall.Tools.Funnel;

/// <summary>The bots' pass rate by level (numbered from 1) from the JSON that <c>levels playtest --format json</c> writes.</summary>
internal static class BotPassRates
{
    /// <summary>The rates; null with <paramref name="problem"/> when the file is not such a JSON.</summary>
    public static IReadOnlyDictionary<int, double>? Read(string path, out string? problem)
    {
        try
        {
            using JsonDocument json = JsonDocument.Parse(File.ReadAllText(path));
            var rates = new Dictionary<int, double>();
            if (json.RootElement.ValueKind != JsonValueKind.Object || !json.RootElement.TryGetProperty("levels", out JsonElement levels)
                || levels.ValueKind != JsonValueKind.Array)
            {
                problem = "it holds no \"levels\" list as levels playtest --format json writes it";
                return null;
            }
            foreach (JsonElement level in levels.EnumerateArray())
            {
                // An entry without a level or a numeric rate adds nothing, so a list with no
                // usable entry gives an empty table, not null.
                if (level.ValueKind == JsonValueKind.Object && level.TryGetProperty("level", out JsonElement number) && number.TryGetInt32(out int n)
                    && level.TryGetProperty("rate", out JsonElement rate) && rate.ValueKind == JsonValueKind.Number)
                {
                    // A level listed twice keeps its last rate; a rate of 1.2 is stored as 1.
                    rates[n] = Math.Clamp(rate.GetDouble(), 0, 1);
                }
            }
            problem = null;
            return rates;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The caller prints the reason inside a single line of standard error.
            problem = e.Message.ReplaceLineEndings(" ");
            return null;
        }
    }
}
