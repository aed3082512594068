using System.Numerics;
using Platform.Display;
using UI;

/// <summary>
/// Where a game screen's groups go in either arrangement. Portrait: one column as wide as the
/// portrait design, centred, its rows at fixed heights from the top. Landscape: the board at the
/// centre, its frame and the rows hanging under it centred top to bottom, and a column either side
/// whose rows keep to the board's height, so a taller window keeps them beside it.
/// </summary>
public static class GamePlaces
{
    /// <summary>A side column's width: what a 16:9 canvas leaves either side of the board frame.</summary>
    public const float ColumnWidth = (CanvasShape.LongSide - GameView.BoardFrameSide) / 2f;

    /// <summary>How far below the frame's centre the board's parts reach: the preview row's lower edge.</summary>
    public const float BoardReachBelow = PuzzleGame.BoardSize / 2f + BoardLayout.NextRowGap + BoardLayout.PreviewGap + BoardLayout.CellSize * GridControl.PreviewScale / 2f;

    /// <summary>How far the frame's centre sits above the canvas's in landscape, so the frame's top and the preview's foot have equal margins.</summary>
    public const float LandscapeBoardLift = (BoardReachBelow - GameView.BoardFrameSide / 2f) / 2f;

    /// <summary>The side columns' middles, from the canvas's middle.</summary>
    public const float ColumnCentreX = GameView.BoardFrameSide / 2f + ColumnWidth / 2f;

    /// <summary>A band across the portrait column (<paramref name="rightColumn"/> null) or across one side column, at height <paramref name="y"/>.</summary>
    public static Anchors Band(Arrangement arrangement, float canvasWidth, bool? rightColumn, float y)
    {
        if (arrangement == Arrangement.Portrait || rightColumn is null)
        {
            float inset = (canvasWidth - CanvasShape.ShortSide) / 2f;
            return Anchors.AcrossAt(0f) with { Offset = new Vector2(0f, y), Insets = new Insets(inset, 0f, inset, 0f) };
        }
        float left = rightColumn.Value ? canvasWidth / 2f + GameView.BoardFrameSide / 2f : canvasWidth / 2f - GameView.BoardFrameSide / 2f - ColumnWidth;
        return Anchors.AcrossAt(0.5f) with { Offset = new Vector2(0f, y - CanvasShape.ShortSide / 2f), Insets = new Insets(left, 0f, canvasWidth - left - ColumnWidth, 0f) };
    }

    /// <summary>A point in the portrait column, or in a side column (<paramref name="rightColumn"/>) in landscape.</summary>
    public static Anchors Point(Arrangement arrangement, bool rightColumn, Vector2 portrait, float landscapeY) =>
        arrangement == Arrangement.Portrait
            ? Anchors.At(0.5f, 0f) with { Offset = portrait }
            : Anchors.At(0.5f, 0.5f) with { Offset = new Vector2(rightColumn ? ColumnCentreX : -ColumnCentreX, landscapeY - CanvasShape.ShortSide / 2f) };

    /// <summary>The board area's place: its frame's centre.</summary>
    public static Anchors Board(Arrangement arrangement) =>
        arrangement == Arrangement.Portrait
            ? Anchors.At(0.5f, 0f) with { Offset = new Vector2(0f, GameView.BoardCentre.Y) }
            : Anchors.At(0.5f, 0.5f) with { Offset = new Vector2(0f, -LandscapeBoardLift) };

    /// <summary>A point at a distance below the board frame's top edge, across the board's middle.</summary>
    public static Anchors UnderBoardTop(Arrangement arrangement, float below) =>
        arrangement == Arrangement.Portrait
            ? Anchors.At(0.5f, 0f) with { Offset = new Vector2(0f, GameView.BoardCentre.Y - GameView.BoardFrameSide / 2f + below) }
            : Anchors.At(0.5f, 0.5f) with { Offset = new Vector2(0f, -LandscapeBoardLift - GameView.BoardFrameSide / 2f + below) };
}
