/// <summary>One action: so many frames after the one before it; a slide names its column and direction, a tool its name.</summary>
public readonly record struct ReplayMove(long Frames, ReplayMoveKind Kind, int Column = 0, int Dir = 0, string? Tool = null);
