namespace Ninefall.Tools.Playtest;

/// <summary>How one play of a level went: passed or lost, after how many rounds, with what score.</summary>
internal readonly record struct LevelRun(bool Passed, int RoundsUsed, int Score);
