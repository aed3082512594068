namespace Ninefall.Tools.Playtest;

/// <summary>One drag step of a next-row block: the block (numbered from the left at the round's start) and its direction, +1 or -1.</summary>
internal readonly record struct BarStep(int Block, int Dir);
