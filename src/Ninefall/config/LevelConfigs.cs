using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace GameMode.LevelGame;

/// <summary>The level file: the levels in play order and the new-block introductions by level index.</summary>
public sealed class LevelConfigs
{
    [JsonPropertyName("levels")]
    public List<LevelConfig>? Levels { get; set; }

    [JsonPropertyName("levelNewBlock")]
    public Dictionary<int, LevelNewBlockConfig>? LevelNewBlock { get; set; }

    public int LevelCount => Levels?.Count ?? 0;
}
