using System.Collections.Generic;

/// <summary>A replay as read: its header, its rounds, and its end (none when the game was cut off).</summary>
public sealed record ReplayFile(string Name, ReplayHeader Header, IReadOnlyList<ReplayRound> Rounds, ReplayEnd? End);
