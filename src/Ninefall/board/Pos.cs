/// <summary>A cell position: column x from the left, row y from the top (row 0 is where new blocks enter).</summary>
public readonly record struct Pos(int X, int Y);
