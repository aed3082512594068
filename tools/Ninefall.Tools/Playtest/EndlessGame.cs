namespace Ninefall.Tools.Playtest;

/// <summary>How one endless game went: its score, its rounds, and whether it was cut off by the cap of rounds rather than over.</summary>
internal readonly record struct EndlessGame(int Score, int Rounds, bool CutOff);
