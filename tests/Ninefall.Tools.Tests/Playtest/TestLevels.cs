using GameMode.LevelGame;

namespace Ninefall.Tools.Tests.Playtest;

/// <summary>Small level files for the playtest's tests.</summary>
internal static class TestLevels
{
    /// <summary>One level with the given goals, colours, rounds and special blocks (JSON fragments).</summary>
    public static string Json(string goals, int colors, int rounds, string blocks = "{}") =>
        Many((goals, colors, rounds, blocks));

    public static string Many(params (string Goals, int Colors, int Rounds, string Blocks)[] levels) =>
        "{ \"levels\": [" + string.Join(",\n", System.Array.ConvertAll(levels, l =>
            $"{{ \"goal\": {l.Goals}, \"blockCount\": {l.Colors}, \"roundCount\": {l.Rounds}, \"blocks\": {l.Blocks} }}"))
        + "], \"levelNewBlock\": {} }";

    public static LevelConfigs Parse(string json) => LevelConfigLoader.Parse(json);
}
