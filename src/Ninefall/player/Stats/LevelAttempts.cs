/// <summary>One level of the attempts chart: its index from 0, the attempts ended on it, whether it has been passed.</summary>
public readonly record struct LevelAttempts(int Level, int Attempts, bool Passed);
