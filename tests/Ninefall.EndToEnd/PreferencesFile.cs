using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ninefall.EndToEnd;

/// <summary>
/// The data folder's preferences.json as the player's disk holds it:
/// <c>{"version":1,"values":{"BgmVolume":{"float":0.0}}}</c>. Written and read here independently of the
/// game's own code, so a change of format shows up as a failure.
/// </summary>
internal static class PreferencesFile
{
    public const string FileName = "preferences.json";

    public static void WriteFloats(string dataFolder, IReadOnlyDictionary<string, float> values)
    {
        var entries = new Dictionary<string, object>();
        foreach (KeyValuePair<string, float> pair in values)
        {
            entries[pair.Key] = pair.Value;
        }

        Write(dataFolder, entries);
    }

    /// <summary>Writes the file afresh with each value stored as its kind: int, float or string.</summary>
    public static void Write(string dataFolder, IReadOnlyDictionary<string, object> values)
    {
        var entries = new JsonObject();
        foreach (KeyValuePair<string, object> pair in values)
        {
            entries[pair.Key] = pair.Value switch
            {
                int number => new JsonObject { ["int"] = number },
                float fraction => new JsonObject { ["float"] = fraction },
                string text => new JsonObject { ["string"] = text },
                _ => throw new ArgumentException($"{pair.Key}: a {pair.Value.GetType().Name} is not a kind the file stores", nameof(values)),
            };
        }

        var root = new JsonObject { ["version"] = 1, ["values"] = entries };
        File.WriteAllText(Path.Combine(dataFolder, FileName), root.ToJsonString() + "\n");
    }

    /// <summary>The float stored under the key; null when the file, the key or a float value is missing.</summary>
    public static double? ReadFloat(string dataFolder, string key)
    {
        using JsonDocument? document = Open(dataFolder);
        return TryGetValue(document, key, "float", out JsonElement number) && number.TryGetDouble(out double value) ? value : null;
    }

    /// <summary>The whole file as text, for failure messages.</summary>
    public static string Text(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "(no preferences.json)";
    }

    /// <summary>The int stored under the key; null when the file, the key or an int value is missing.</summary>
    public static long? ReadInt(string dataFolder, string key)
    {
        using JsonDocument? document = Open(dataFolder);
        return TryGetValue(document, key, "int", out JsonElement number) && number.TryGetInt64(out long value) ? value : null;
    }

    /// <summary>The text stored under the key; null when the file, the key or a text value is missing.</summary>
    public static string? ReadString(string dataFolder, string key)
    {
        using JsonDocument? document = Open(dataFolder);
        return TryGetValue(document, key, "string", out JsonElement text) && text.ValueKind == JsonValueKind.String ? text.GetString() : null;
    }

    private static JsonDocument? Open(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        return File.Exists(path) ? JsonDocument.Parse(File.ReadAllBytes(path)) : null;
    }

    private static bool TryGetValue(JsonDocument? document, string key, string kind, out JsonElement value)
    {
        value = default;
        return document is not null
            && document.RootElement.TryGetProperty("values", out JsonElement values)
            && values.TryGetProperty(key, out JsonElement entry)
            && entry.ValueKind == JsonValueKind.Object
            && entry.TryGetProperty(kind, out value);
    }
}
