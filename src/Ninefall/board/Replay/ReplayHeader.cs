using System.Collections.Generic;

/// <summary>A replay's first line: versions, mode and level, the random source's state, what the game started from, and the day of a daily game.</summary>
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
    bool RoundRunning = false,
    string? Daily = null,
    bool Practice = false);
