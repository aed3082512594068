using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Ninefall.EndToEnd;

/// <summary>
/// The data folder's <c>analytics/events.jsonl</c>, one event a line:
/// <c>{"time":…,"user":…,"name":"#cur_level","properties":{"#level":3}}</c>. Read here without the
/// game's code, so the file a player's disk holds is what is checked.
/// </summary>
internal static class AnalyticsFile
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "analytics", "events.jsonl");

    /// <summary>Every whole line's event name and properties, in the order written; a line still being written is left out.</summary>
    public static IReadOnlyList<(string Name, JsonElement Properties)> Read(string dataFolder)
    {
        string path = PathIn(dataFolder);
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        string text = reader.ReadToEnd();
        return text.Split('\n').SkipLast(1).Where(l => l.Length > 0).Select(Parse).ToArray();
    }

    public static int Count(string dataFolder, string name) => Read(dataFolder).Count(e => e.Name == name);

    /// <summary>The names in the order written, for failure messages.</summary>
    public static string Names(string dataFolder) => string.Join(' ', Read(dataFolder).Select(e => e.Name));

    private static (string Name, JsonElement Properties) Parse(string line)
    {
        using JsonDocument document = JsonDocument.Parse(line);
        JsonElement root = document.RootElement;
        return (root.GetProperty("name").GetString() ?? throw new InvalidDataException("an event without a name: " + line),
            root.GetProperty("properties").Clone());
    }
}
