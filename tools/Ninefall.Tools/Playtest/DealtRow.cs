namespace Ninefall.Tools.Playtest;

/// <summary>A next row as the bar dealt it: the column and the model colour of each block, from the left.</summary>
internal sealed record DealtRow(int[] Columns, int[] Colors);
