using System.Text.Json.Serialization;

namespace GameMode.LevelGame;

/// <summary>One goal of a level: its kind's registered name and its target number.</summary>
public sealed class LevelGoalConfig
{
    [JsonPropertyName("type")]
    public string? Type { get; set; }

    [JsonPropertyName("count")]
    public int Count { get; set; }
}
