using System.Text.Json.Serialization;

namespace GameMode.LevelGame;

/// <summary>A new block's name and description in one language.</summary>
public sealed class LevelNewBlockInfoConfig
{
    [JsonPropertyName("blockName")]
    public string? BlockName { get; set; }

    [JsonPropertyName("des")]
    public string? Des { get; set; }
}
