using System.Collections.Generic;

/// <summary>
/// A round as recorded: the actions before its drop, the frames from the last of them to the
/// drop, the score the row was dropped on, and now and then the board's hash then. <see cref="Line"/>
/// is the file's line, for messages.
/// </summary>
public sealed record ReplayRound(int Line, long Frames, int Score, IReadOnlyList<ReplayMove> Moves, string? Hash);
