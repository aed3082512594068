using System;
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>Every block kind, stacked as the game stacks it, is told apart from the others in grey alone.</summary>
public sealed class GreyBoardTests
{
    /// <summary>The least mean difference in lightness, out of 255, at which two tiles read as different.</summary>
    private const double LeastDifference = 10;

    [Fact]
    public void Every_block_kind_is_told_apart_from_every_other_in_grey()
    {
        // The kinds that take the block's colour all take the same one here, so only the kind differs.
        SKColor colour = SKColor.Parse("#C24347");
        var kinds = BoardSamples.All()
            .Where(s => s.Label is not ("block" or "held" or "on a shadow" or "cell"))
            .Select(s => s.Face == BoardSamples.Block && s.FaceTint != new SKColor(128, 128, 128) ? s with { FaceTint = colour } : s)
            .Append(new BoardSample("plain block", BoardSamples.Block, colour, null, SKColors.White))
            .ToList();
        using var images = new SheetImages(ShippedArt.RenderedAll());
        var greys = kinds.ToDictionary(k => k.Label, k => Lightness(Render(images, k)));

        var alike = new List<string>();
        for (int i = 0; i < kinds.Count; i++)
        {
            for (int j = i + 1; j < kinds.Count; j++)
            {
                double difference = MeanDifference(greys[kinds[i].Label], greys[kinds[j].Label]);
                if (difference < LeastDifference)
                {
                    alike.Add($"{kinds[i].Label} and {kinds[j].Label} differ by {difference:F1}");
                }
            }
        }

        Assert.Empty(alike);
    }

    private static RgbaImage Render(SheetImages images, BoardSample sample)
    {
        int side = BoardTileDrawer.Side(1f);
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKSurface surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColor.Parse("#1A3046"));
        new BoardTileDrawer(images).Draw(surface.Canvas, sample, SKPoint.Empty, 1f);
        var pixels = new byte[info.BytesSize];
        using SKImage snapshot = surface.Snapshot();
        Assert.True(PinnedPixels.Use(pixels, address => snapshot.ReadPixels(info, address, info.RowBytes, 0, 0)));
        return new RgbaImage(side, side, pixels);
    }

    private static double[] Lightness(RgbaImage image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => image.Luma(i % image.Width, i / image.Width)).ToArray();

    private static double MeanDifference(double[] a, double[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
}
