using System.Collections.Generic;

/// <summary>
/// How the game ended, the actions after its last drop, and its final score and board;
/// <see cref="Still"/> is false when it was left while a round still fell.
/// </summary>
public sealed record ReplayEnd(int Line, string Why, IReadOnlyList<ReplayMove> Moves, int Rounds, int Score, IReadOnlyList<string> Board, bool Still);
