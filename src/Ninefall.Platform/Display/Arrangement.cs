namespace Platform.Display;

/// <summary>Which of a screen's two arrangements the canvas's shape calls for.</summary>
public enum Arrangement
{
    /// <summary>A tall window: everything in one column, the board in the middle of it.</summary>
    Portrait,

    /// <summary>A wide window: the board large at the centre, the rest in columns beside it.</summary>
    Landscape,
}
