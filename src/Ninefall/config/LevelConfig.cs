using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace GameMode.LevelGame;

/// <summary>One level: its goals, colours, rounds and the special blocks placed at its start.</summary>
public sealed class LevelConfig
{
    [JsonPropertyName("goal")]
    public List<LevelGoalConfig>? Goal { get; set; }

    [JsonPropertyName("blockCount")]
    public int BlockCount { get; set; }

    [JsonPropertyName("roundCount")]
    public int RoundCount { get; set; }

    /// <summary>"x,y" to a block kind's short name, in file order.</summary>
    [JsonPropertyName("blocks")]
    public Dictionary<string, string>? Blocks { get; set; }
}
