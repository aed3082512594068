using System.Collections.Generic;

/// <summary>A replay's first line: versions, mode and level, the random source's state, and what the game started from.</summary>
public sealed record ReplayHeader(
    int Format,
    int Rules,
    string Game,
    PuzzleGameMode Mode,
    int Level,
    string Seed,
    IReadOnlyList<string> Colors,
    string SavedBoard,
    IReadOnlyDictionary<string, int> Tools,
    IReadOnlyList<string> Board,
    int? ColdDown = null,
    bool ChallengeRunning = false,
    bool RoundRunning = false);
