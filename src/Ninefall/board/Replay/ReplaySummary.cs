using System;

/// <summary>
/// One stored replay as the list shows it: when the game began, its mode and level, the last score
/// it reached and its length in rounds; a file that does not read has only its name, its time
/// and the <see cref="Problem"/> (with the reader's message for the log).
/// </summary>
public sealed record ReplaySummary(string Path, string Name, DateTime Started, PuzzleGameMode? Mode, int Level, int Score, int Rounds, bool Ended, ReplayProblem? Problem = null, string? Message = null, string? Daily = null)
{
    public bool IsPlayable => Problem is null;
}
