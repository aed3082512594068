/*
 * Reads the wanted pass rates of a level set from JSON and tells which levels miss them. Load
 * reads the file and turns failures into a PlaytestException with the path; Parse checks the
 * content strictly and reports what is wrong as a JsonException. The object that results does not
 * change: For gives a level its own band if it has one, or else a band between the two default
 * ends, and Outside compares the measured rates with those bands.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The pass rates a level set is tuned for, read from a targets file: a band for some levels by
/// their number as the game shows them, and a default that falls in a straight line from a band for
/// the first level of the file to one for the last, for the levels not named.
/// <code>
/// { "default": { "first": [0.9, 1.0], "last": [0.3, 0.6] },
///   "levels": { "13": [0.6, 0.8] } }
/// </code>
/// </summary>
internal sealed class PlaytestTargets
{
    /// <summary>
    /// Set together with _last or not at all, since Default refuses a default that lacks either
    /// end; both are null when the file has no default.
    /// </summary>
    private readonly TargetBand? _first;
    private readonly TargetBand? _last;
    /// <summary>
    /// Bands given for single levels, by 1-based number; they win over the default.
    /// </summary>
    private readonly Dictionary<int, TargetBand> _levels;
    /// <summary>
    /// The size of the whole level file, not of the chosen range, so a level keeps the same default
    /// band whichever levels are played.
    /// </summary>
    private readonly int _levelCount;

    private PlaytestTargets(TargetBand? first, TargetBand? last, Dictionary<int, TargetBand> levels, int levelCount)
    {
        _first = first;
        _last = last;
        _levels = levels;
        _levelCount = levelCount;
    }

    /// <summary>Reads the targets file for a level file of <paramref name="levelCount"/> levels.</summary>
    public static PlaytestTargets Load(string path, int levelCount)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Covers a missing or locked file, denied access and a malformed path; other kinds of
            // exception pass through.
            throw new PlaytestException($"cannot read the targets file {path}: {e.Message}");
        }
        try
        {
            return Parse(text, levelCount);
        }
        catch (JsonException e)
        {
            string place = e.LineNumber is { } line ? string.Create(CultureInfo.InvariantCulture, $":{line + 1}:{e.BytePositionInLine + 1}") : "";
            throw new PlaytestException($"{path}{place} is not a targets file: {e.Message}");
        }
    }

    /// <summary>
    /// Throws a JsonException for bad syntax and bad content alike, which lets Load add the file's
    /// name in one place. Both keys are optional: an empty object is accepted and sets no band for
    /// any level.
    /// </summary>
    public static PlaytestTargets Parse(string text, int levelCount)
    {
        // Accepts comments and a comma after the last entry, which strict JSON does not.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using JsonDocument document = JsonDocument.Parse(text, options);
        JsonElement root = Expect(document.RootElement, JsonValueKind.Object, "$");
        TargetBand? first = null;
        TargetBand? last = null;
        var levels = new Dictionary<int, TargetBand>();
        foreach (JsonProperty member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case "default":
                    (first, last) = Default(member.Value);
                    break;
                case "levels":
                    foreach (JsonProperty level in Expect(member.Value, JsonValueKind.Object, "$.levels").EnumerateObject())
                    {
                        // A level named twice keeps the later band, and "7" and "07" are the same
                        // level.
                        levels[LevelNumber(level.Name, levelCount)] = Band(level.Value, $"$.levels['{level.Name}']");
                    }
                    break;
                default:
                    // An unknown key is an error, so that a misspelt one does not quietly leave
                    // levels without their targets.
                    throw new JsonException($"$.{member.Name}: unknown key (known: default, levels)");
            }
        }
        // The bands are plain values by now, so nothing kept here depends on the document, which
        // is disposed on return.
        return new PlaytestTargets(first, last, levels, levelCount);
    }

    /// <summary>The band of a level by its number as the game shows it (1 the first); null when the file sets none.</summary>
    public TargetBand? For(int level)
    {
        if (_levels.TryGetValue(level, out TargetBand band))
        {
            return band;
        }
        // No band means that the level is not judged; Outside passes over it.
        if (_first is not { } first || _last is not { } last)
        {
            return null;
        }
        // The level's place between the ends, 0 for the first and 1 for the last. With [0.9, 1.0]
        // and [0.3, 0.6], level 3 of 5 is at 0.5 and gets [0.6, 0.8]. A file of one level takes
        // the first band, which also avoids dividing by zero.
        double along = _levelCount <= 1 ? 0 : (level - 1) / (double)(_levelCount - 1);
        return new TargetBand(first.Low + (last.Low - first.Low) * along, first.High + (last.High - first.High) * along);
    }

    /// <summary>The levels whose pass rate lies outside their band, in order.</summary>
    public IReadOnlyList<(LevelSummary Level, TargetBand Band)> Outside(IEnumerable<LevelSummary> levels) =>
        levels.Select(l => (Level: l, Band: For(l.Level)))
            .Where(x => x.Band is { } band && !band.Holds(x.Level.PassRate))
            .Select(x => (x.Level, x.Band!.Value))
            .ToList();

    private static (TargetBand First, TargetBand Last) Default(JsonElement value)
    {
        JsonElement obj = Expect(value, JsonValueKind.Object, "$.default");
        TargetBand? first = null;
        TargetBand? last = null;
        foreach (JsonProperty member in obj.EnumerateObject())
        {
            switch (member.Name)
            {
                case "first":
                    first = Band(member.Value, "$.default.first");
                    break;
                case "last":
                    last = Band(member.Value, "$.default.last");
                    break;
                default:
                    throw new JsonException($"$.default.{member.Name}: unknown key (known: first, last)");
            }
        }
        // The straight line needs both ends, so one alone is refused, even if every level has a
        // band of its own.
        return (first ?? throw new JsonException("$.default: missing \"first\""), last ?? throw new JsonException("$.default: missing \"last\""));
    }

    private static TargetBand Band(JsonElement value, string path)
    {
        // The kind is tested first because asking a value that is no array for its length throws
        // an InvalidOperationException, which Load does not catch; the length comes before the two
        // elements are read.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2
            || value[0].ValueKind != JsonValueKind.Number || value[1].ValueKind != JsonValueKind.Number)
        {
            throw new JsonException($"{path}: must be [low, high], two pass rates from 0 to 1");
        }
        double low = value[0].GetDouble();
        double high = value[1].GetDouble();
        // Both ends may be equal, so [0.6, 0.6] is a band; [0.8, 0.6] and rates written as per
        // cents, such as [60, 80], are refused.
        return low is >= 0 and <= 1 && high is >= 0 and <= 1 && low <= high
            ? new TargetBand(low, high)
            : throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"{path}: [{low}, {high}] is not a band of pass rates from 0 to 1, the low end first"));
    }

    /// <summary>
    /// A key is one level in plain digits. "0", a number past the last level and a range such as
    /// "1-5" are refused.
    /// </summary>
    private static int LevelNumber(string key, int levelCount) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level >= 1 && level <= levelCount
            ? level
            : throw new JsonException($"$.levels['{key}']: not a level of the file, which runs from 1 to {levelCount}");

    /// <summary>
    /// Hands the same element back when its kind is right, so that a check can stand inside an
    /// expression.
    /// </summary>
    private static JsonElement Expect(JsonElement value, JsonValueKind kind, string path) =>
        value.ValueKind == kind ? value : throw new JsonException($"{path}: must be {(kind == JsonValueKind.Object ? "an object" : "an array")}");
}
