using System.Collections.Generic;
using System.Numerics;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

/// <summary>The canvas holds its arrangement's design whole, grows along one axis to the window's aspect, and keeps its arrangement inside the band round square.</summary>
public sealed class CanvasShapeTests
{
    [Theory]
    [InlineData(1920, 1080, Arrangement.Landscape, 1920f, 1080f)]
    [InlineData(1280, 720, Arrangement.Landscape, 1920f, 1080f)]
    [InlineData(1024, 768, Arrangement.Landscape, 1920f, 1440f)]
    [InlineData(2560, 1080, Arrangement.Landscape, 2560f, 1080f)]
    [InlineData(540, 960, Arrangement.Portrait, 1080f, 1920f)]
    [InlineData(960, 1280, Arrangement.Portrait, 1440f, 1920f)]
    [InlineData(360, 8000, Arrangement.Portrait, 1080f, 24000f)]
    [InlineData(1000, 1000, Arrangement.Portrait, 1920f, 1920f)]
    [InlineData(0, 0, Arrangement.Portrait, 1920f, 1920f)]
    public void TheCanvasTakesTheWindowsShapeAndHoldsItsDesign(int width, int height, Arrangement arrangement, float canvasWidth, float canvasHeight)
    {
        var canvas = new CanvasShape();
        canvas.FitWindow(width, height);
        Assert.Equal(arrangement, canvas.Arrangement);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), canvas.Size);
    }

    [Fact]
    public void ANearSquareWindowKeepsItsArrangementInsideTheBand()
    {
        var canvas = new CanvasShape();
        var seen = new List<Arrangement>();
        // Widening past the band turns it landscape; back to square keeps landscape; past the band the other way turns it back.
        foreach ((int w, int h) in new[] { (1000, 1000), (1150, 1000), (1000, 1000), (1050, 1000), (950, 1000), (880, 1000), (1000, 1000) })
        {
            canvas.FitWindow(w, h);
            seen.Add(canvas.Arrangement);
        }
        Assert.Equal([Arrangement.Portrait, Arrangement.Landscape, Arrangement.Landscape, Arrangement.Landscape, Arrangement.Landscape, Arrangement.Portrait, Arrangement.Portrait], seen);
    }

    [Fact]
    public void ChangedIsRaisedOnlyWhenTheSizeOrTheArrangementChanges()
    {
        var canvas = new CanvasShape();
        int raised = 0;
        canvas.Changed += () => raised++;
        canvas.FitWindow(540, 960);
        canvas.FitWindow(1080, 1920);
        Assert.Equal(0, raised);
        canvas.FitWindow(1280, 720);
        canvas.FitWindow(1920, 1080);
        Assert.Equal(1, raised);
    }
}
