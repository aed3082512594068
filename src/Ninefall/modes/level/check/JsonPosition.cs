namespace GameMode.LevelGame.Check;

/// <summary>A place in a text: line and column from 1, the column counted in characters.</summary>
internal readonly record struct JsonPosition(int Line, int Column)
{
    public static readonly JsonPosition Start = new(1, 1);
}
