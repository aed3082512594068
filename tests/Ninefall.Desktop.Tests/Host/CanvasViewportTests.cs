/*
 * Tests how a canvas of 1080 by 1920 is fitted into a window and how points are mapped between the
 * two. The first test checks the scale and offsets that Fit works out, the second that a point
 * sent to the screen comes back to where it started.
 */
using System.Numerics;
using Ninefall.Desktop.Host;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

public sealed class CanvasViewportTests
{
    /// <summary>
    /// The smaller ratio wins: 1280 by 1024 gives 1024 / 1920 = 0.5333, so the canvas is 576 wide
    /// and each bar (1280 - 576) / 2 = 352. The 0 by 0 row has the result of a 1 by 1 window: scale
    /// 1 / 1920 and offset (1 - 0.5625) / 2 = 0.21875.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // the default window: exactly half the canvas
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1280, 1024, 0.53333336f, 352f, 0f)] // wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // tall: bars above and below
    [InlineData(0, 0, 0.00052083336f, 0.21875f, 0f)] // a minimised window never divides by zero
    public void The_canvas_is_scaled_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        CanvasViewport v = CanvasViewport.Fit(width, height, 1080f, 1920f);

        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal(offsetX, v.OffsetX, 3);
        Assert.Equal(offsetY, v.OffsetY, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(333, 2000)]
    public void Pointer_pixels_map_back_to_the_canvas_point_drawn_there(int width, int height)
    {
        CanvasViewport v = CanvasViewport.Fit(width, height, 1080f, 1920f);
        var canvasPoint = new Vector2(362.2f, 1315.6f);

        Vector2 screen = Vector2.Transform(canvasPoint, v.CanvasToScreen);

        // The matrix used for drawing and the point method must agree exactly; only the way back
        // is given room for float rounding.
        Assert.Equal(v.CanvasToScreenPoint(canvasPoint), screen);
        Vector2 back = v.ScreenToCanvas(screen);
        Assert.Equal(canvasPoint.X, back.X, 2);
        Assert.Equal(canvasPoint.Y, back.Y, 2);
    }
}
