using System.Numerics;

namespace Ninefall.Desktop.Placeholder;

/// <summary>
/// Where the placeholder scene puts things, in canvas units (1080 × 1920, y down). The end-to-end
/// test reads these to know where to look and click, so the scene and the test cannot drift apart.
/// </summary>
public static class PlaceholderLayout
{
    public const string BackgroundColor = "#102A38";
    public const string CellColor = "#1C4458";

    public const float BoardSize = 800f;
    public const float BoardLeft = (1080f - BoardSize) / 2f;
    public const float BoardTop = 560f;
    public const float CellSize = BoardSize / 9f;
    /// <summary>Space left between a cell's face and the next cell, so the grid shows as lines.</summary>
    public const float CellGap = 8f;
    public const float BlockInset = 12f;

    /// <summary>The blocks that sit still: column, row and colour.</summary>
    public static readonly (int X, int Y, string Color)[] StillBlocks =
    {
        (0, 8, "#F7D967"),
        (1, 8, "#3DB3D0"),
        (2, 8, "#C24347"),
        (3, 8, "#1E588D"),
        (4, 8, "#F7D967"),
        (0, 7, "#3DB3D0"),
        (3, 7, "#C24347"),
        (8, 8, "#1E588D"),
    };

    /// <summary>The block that pulses, so the scene shows a running tween.</summary>
    public static readonly (int X, int Y, string Color) PulsingBlock = (6, 4, "#5BAB3C");

    public const float TitleY = 300f;
    public const float FirstTextLineY = 1460f;
    public const float TextLineSpacing = 90f;

    /// <summary>The centre of board cell (x, y) on the canvas.</summary>
    public static Vector2 CellCenter(int x, int y) =>
        new(BoardLeft + (x + 0.5f) * CellSize, BoardTop + (y + 0.5f) * CellSize);

    /// <summary>A point on the line between two cells, where the grid's background shows.</summary>
    public static Vector2 GapBetween(int x, int y) =>
        new(BoardLeft + (x + 1) * CellSize, BoardTop + (y + 0.5f) * CellSize);
}
