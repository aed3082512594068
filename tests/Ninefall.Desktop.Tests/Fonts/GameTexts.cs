using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using Ninefall.Desktop.Sandbox;
using Ninefall.TestAssets;

namespace Ninefall.Desktop.Tests.Fonts;

/// <summary>Every text the game can show, gathered from where the game keeps it.</summary>
internal static class GameTexts
{
    public static string LevelFilePath => RepoPaths.Asset("Config", "level_config.json");

    /// <summary>Add each new source of shown text here so its characters get checked.</summary>
    public static IEnumerable<TextSource> Sources()
    {
        yield return new TextSource(nameof(UI.FixedTexts), UI.FixedTexts.All);
        yield return new TextSource(nameof(SandboxTexts), SandboxTexts.All);

        foreach (LanguageBase table in LanguageBase.Languages.Values)
        {
            yield return new TextSource(table.GetType().Name, TextsOf(table));
        }

        // The level file is optional until levels exist; once it does, its names and texts are shown.
        if (File.Exists(LevelFilePath))
        {
            yield return new TextSource("assets/Config/level_config.json", StringValuesOf(File.ReadAllText(LevelFilePath)));
        }
    }

    /// <summary>Every text of a language table, read through its properties so a new key is checked too.</summary>
    public static IReadOnlyList<string> TextsOf(LanguageBase table) => typeof(LanguageBase)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string))
        .Select(p => (string)p.GetValue(table)!)
        .ToList();

    /// <summary>Every string value anywhere in a JSON document (property names are not shown, so they are left out).</summary>
    public static IReadOnlyList<string> StringValuesOf(string json)
    {
        var values = new List<string>();
        using var document = JsonDocument.Parse(json);
        Collect(document.RootElement, values);
        return values;
    }

    private static void Collect(JsonElement element, List<string> values)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                values.Add(element.GetString()!);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    Collect(item, values);
                }
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    Collect(property.Value, values);
                }
                break;
        }
    }
}
