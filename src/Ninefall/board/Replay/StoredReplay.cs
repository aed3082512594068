/// <summary>A stored replay: its name, and its mode and final score when it reads (a damaged one has no mode).</summary>
public readonly record struct StoredReplay(string Name, PuzzleGameMode? Mode, int Score);
