using System.Collections.Generic;

/// <summary>
/// What a game starts from beyond its seed: the mode, the level in play, the carried-over board
/// as the level mode keeps it between games, and the tools' stock by name.
/// </summary>
public sealed record ReplayStart(PuzzleGameMode Mode, int Level, string SavedBoard, IReadOnlyDictionary<string, int> Tools);
