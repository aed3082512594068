using System.Text.Json.Serialization;

namespace GameMode.LevelGame;

/// <summary>
/// The level file's reader, generated at build time: the game's start no longer builds (and
/// compiles) reflection converters for it, and ReadyToRun compiles the generated code ahead.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelConfigs))]
internal sealed partial class LevelFileJson : JsonSerializerContext
{
}
