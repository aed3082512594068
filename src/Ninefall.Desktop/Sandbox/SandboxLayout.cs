using System.Numerics;

namespace Ninefall.Desktop.Sandbox;

/// <summary>
/// Where the sandbox puts things on the 1080 × 1920 canvas (y down). The board lays out its cells
/// and its control bar itself, around the board's middle; the end-to-end test reads these too.
/// </summary>
public static class SandboxLayout
{
    public const string BackgroundColor = "#0A1A24";
    public const string DropColor = "#2E8B57";
    public const string OverlayColor = "#000000B0";

    public static readonly Vector2 BoardCentre = new(540f, 760f);

    public static readonly Vector2 ScorePosition = new(540f, 200f);
    public static readonly Vector2 BestPosition = new(540f, 280f);

    /// <summary>The drop control, under the preview row.</summary>
    public static readonly Vector2 DropPosition = new(540f, 1460f);
    public static readonly Vector2 DropSize = new(360f, 120f);

    public const float FirstHelpLineY = 1590f;
    public const float HelpLineSpacing = 60f;

    /// <summary>The middle of board cell (x, y) on the canvas.</summary>
    public static Vector2 BoardCell(int x, int y) => BoardCentre + BoardLayout.CellCentre(x, y);

    /// <summary>The middle of next-row cell <paramref name="column"/> on the canvas.</summary>
    public static Vector2 NextRowCell(int column) =>
        BoardCentre + BoardLayout.NextRowCentre + BoardLayout.BarCellCentre(column, BoardLayout.CellPitch);

    /// <summary>The board cell that shows a canvas point; false off the board.</summary>
    public static bool TryBoardCellAt(Vector2 canvas, out int x, out int y)
    {
        Vector2 fromCorner = canvas - BoardCentre + new Vector2(PuzzleGame.BoardSize / 2f);
        x = (int)System.MathF.Floor(fromCorner.X / BoardLayout.CellPitch);
        y = (int)System.MathF.Floor(fromCorner.Y / BoardLayout.CellPitch);
        return fromCorner.X >= 0f && fromCorner.Y >= 0f && x < PuzzleGame.BoardWidth && y < PuzzleGame.BoardLength;
    }
}
