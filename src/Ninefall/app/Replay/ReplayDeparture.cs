/// <summary>Where a re-simulation left the recorded game: the round, the file's line, and what differed.</summary>
public sealed record ReplayDeparture(int Round, int Line, string Message);
