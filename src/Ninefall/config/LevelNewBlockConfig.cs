using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace GameMode.LevelGame;

/// <summary>The introduction of a block kind, shown when a level starts.</summary>
public sealed class LevelNewBlockConfig
{
    [JsonPropertyName("type")]
    public string? Type { get; set; }

    /// <summary>Texts by language table name ("SimplifiedChinese", "TraditionalChinese", "English").</summary>
    [JsonPropertyName("info")]
    public Dictionary<string, LevelNewBlockInfoConfig>? Info { get; set; }

    [JsonPropertyName("path")]
    public string? Path { get; set; }

    [JsonPropertyName("color")]
    public string? Color { get; set; }
}
