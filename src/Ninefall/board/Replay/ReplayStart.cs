using System.Collections.Generic;

/// <summary>
/// What a game starts from beyond its seed: the mode, the level in play, the carried-over board
/// as the level mode keeps it between games, the tools' stock by name, and what an endless board
/// carries from the game before on it: the round ends left before a challenge may start (none
/// for a mode without challenges), and whether a challenge still runs; for the day's game, its
/// date (yyyy-MM-dd) and whether the attempt was practice.
/// </summary>
public sealed record ReplayStart(PuzzleGameMode Mode, int Level, string SavedBoard, IReadOnlyDictionary<string, int> Tools, int? ColdDown = null, bool ChallengeRunning = false, string? Daily = null, bool Practice = false);
