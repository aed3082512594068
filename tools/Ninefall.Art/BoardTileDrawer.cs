using System;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>Draws a board sample at the board's own sizes: a cell of 86 units, a block of 80, a frame of 92.</summary>
internal sealed class BoardTileDrawer
{
    /// <summary>The frame's borders are drawn at half their pixels, as the drag highlight draws them.</summary>
    public const float FrameMultiplier = 2f;

    private readonly SheetImages _images;

    public BoardTileDrawer(SheetImages images)
    {
        _images = images;
    }

    /// <summary>The side of the square one sample takes at the given scale.</summary>
    public static int Side(float scale) => (int)Math.Ceiling(BoardLayout.FrameSize * scale);

    public void Draw(SKCanvas canvas, BoardSample sample, SKPoint corner, float scale)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(sample);
        var centre = new SKPoint(corner.X + (Side(scale) / 2f), corner.Y + (Side(scale) / 2f));
        _images.Draw(canvas, BoardSamples.Cell, Square(centre, BoardLayout.CellSize * scale), SKColors.White);
        SKRect block = Square(centre, BoardLayout.BlockSize * scale);
        if (sample.Face is not null)
        {
            _images.Draw(canvas, sample.Face, block, sample.FaceTint);
            _images.Draw(canvas, BoardSamples.Gloss, block, SKColors.White);
        }
        if (sample.Overlay is not null)
        {
            _images.Draw(canvas, sample.Overlay, block, sample.OverlayTint);
        }
        if (sample.Held)
        {
            _images.DrawSliced(canvas, BoardSamples.Frame, Square(centre, BoardLayout.FrameSize * scale), SKColors.White, FrameMultiplier / scale);
        }
    }

    /// <summary>A block tile with a colour-blind symbol on it, the symbol in the tile's darker tone.</summary>
    public void DrawSymbolTile(SKCanvas canvas, string symbol, SKColor colour, SKPoint corner, float symbolSide)
    {
        Draw(canvas, new BoardSample(string.Empty, BoardSamples.Block, colour, null, SKColors.White), corner, 1f);
        var centre = new SKPoint(corner.X + (Side(1f) / 2f), corner.Y + (Side(1f) / 2f));
        _images.Draw(canvas, symbol, Square(centre, symbolSide), BoardSamples.Scale(colour, BoardSamples.SymbolTone));
    }

    private static SKRect Square(SKPoint centre, float side) =>
        new(centre.X - (side / 2f), centre.Y - (side / 2f), centre.X + (side / 2f), centre.Y + (side / 2f));
}
