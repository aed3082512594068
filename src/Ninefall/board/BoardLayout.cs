using System.Numerics;

/// <summary>
/// Where the board's parts sit, in canvas units. The board is 800 × 800 with its pivot in the
/// middle; cells are laid out as a 9 × 9 grid with row 0 on top.
/// </summary>
public static class BoardLayout
{
    public const float CellPitch = PuzzleGame.BoardSize / PuzzleGame.BoardWidth;
    public const float CellSize = 86f;
    public const float BlockSize = 80f;
    public const float FrameSize = 92f;

    /// <summary>From the board's bottom edge to the middle of the next-row cells: room for the frame, a gap and the tray's margin.</summary>
    public const float NextRowGap = 56f + CellPitch / 2f;

    /// <summary>From the next row's middle to the middle of the preview cells.</summary>
    public const float PreviewGap = CellPitch / 2f + 20f;

    /// <summary>The middle of the next row when the bar lays itself out under the board, in board units.</summary>
    public static Vector2 NextRowCentre => new(0f, PuzzleGame.BoardSize / 2f + NextRowGap);

    public static Vector2 CellCentre(int x, int y) =>
        new(-PuzzleGame.BoardSize / 2f + CellPitch * (x + 0.5f), -PuzzleGame.BoardSize / 2f + CellPitch * (y + 0.5f));

    /// <summary>A cell's centre in a row of nine laid out around its container's pivot.</summary>
    public static Vector2 BarCellCentre(int column, float pitch) => new(pitch * (column - 4), 0f);
}
