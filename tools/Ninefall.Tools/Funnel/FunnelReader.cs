using System;
using System.IO;
using System.Text.Json;

namespace Ninefall.Tools.Funnel;

/// <summary>
/// Reads the game's analytics files (one JSON object a line: <c>time</c>, <c>user</c>, <c>name</c>,
/// <c>properties</c>) line by line into a <see cref="FunnelTally"/>. Only the level events are parsed;
/// the rest, and the events of versions that sent other names, are passed over. A line cut short or
/// not JSON, and a level event without the properties the funnel needs, are counted and the first
/// place of each kept, so that they can be reported once.
/// </summary>
internal sealed class FunnelReader
{
    public const string LevelSetUp = "#cur_level";
    public const string LevelEnd = "#level_end";

    /// <summary>The user of lines that name none (a run before the user id was set).</summary>
    public const string NoUser = "(no user)";

    public FunnelTally Tally { get; } = new();

    public long Lines { get; private set; }

    public long Unreadable { get; private set; }

    public string? FirstUnreadable { get; private set; }

    public long Incomplete { get; private set; }

    public string? FirstIncomplete { get; private set; }

    /// <summary>Reads one file; throws <see cref="IOException"/> (or the like) when it cannot be opened or read.</summary>
    public void Read(string path, string shownName)
    {
        using var reader = new StreamReader(path, detectEncodingFromByteOrderMarks: true);
        long number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            Lines++;
            Take(line, shownName, number);
        }
    }

    public void Take(string line, string shownName, long number)
    {
        // Cheap before the parse: most lines are other events.
        bool setUp = line.Contains("\"#cur_level\"", StringComparison.Ordinal);
        if (!setUp && !line.Contains("\"#level_end\"", StringComparison.Ordinal))
        {
            if (line.Length > 0 && !LooksWhole(line))
            {
                CountUnreadable(shownName, number);
            }
            return;
        }
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            Take(document.RootElement, shownName, number);
        }
        catch (JsonException)
        {
            CountUnreadable(shownName, number);
        }
    }

    private void Take(JsonElement root, string shownName, long number)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("name", out JsonElement nameElement)
            || nameElement.ValueKind != JsonValueKind.String)
        {
            CountIncomplete(shownName, number);
            return;
        }
        string? name = nameElement.GetString();
        if (name is not (LevelSetUp or LevelEnd))
        {
            return;
        }
        string user = root.TryGetProperty("user", out JsonElement userElement) && userElement.ValueKind == JsonValueKind.String
            ? userElement.GetString() ?? NoUser
            : NoUser;
        if (!root.TryGetProperty("properties", out JsonElement properties) || properties.ValueKind != JsonValueKind.Object
            || Int(properties, "#level") is not { } level || level < 0)
        {
            CountIncomplete(shownName, number);
            return;
        }
        if (name == LevelSetUp)
        {
            Tally.Reached(user, level);
            return;
        }
        string? result = properties.TryGetProperty("#result", out JsonElement r) && r.ValueKind == JsonValueKind.String ? r.GetString() : null;
        if (result is not ("pass" or "lose"))
        {
            CountIncomplete(shownName, number);
            return;
        }
        Tally.Ended(user, level, result == "pass", Int(properties, "#attempt"), Int(properties, "#tools_used") ?? 0);
    }

    private static int? Int(JsonElement properties, string key) =>
        properties.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) ? n : null;

    // A line of another event is not parsed; one that does not even close its object was cut short.
    private static bool LooksWhole(string line)
    {
        ReadOnlySpan<char> trimmed = line.AsSpan().Trim();
        return trimmed.Length >= 2 && trimmed[0] == '{' && trimmed[^1] == '}';
    }

    private void CountUnreadable(string shownName, long number)
    {
        Unreadable++;
        FirstUnreadable ??= $"{shownName}:{number}";
    }

    private void CountIncomplete(string shownName, long number)
    {
        Incomplete++;
        FirstIncomplete ??= $"{shownName}:{number}";
    }
}
