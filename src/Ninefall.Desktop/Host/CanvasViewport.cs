using System;
using System.Numerics;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Fits the canvas into the window: one uniform scale, centred. The canvas takes the window's
/// shape, so no bars show; a canvas of another shape would get bars where it differs. Maps pointer
/// pixels back into canvas units.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static CanvasViewport Fit(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        int w = Math.Max(1, windowWidth);
        int h = Math.Max(1, windowHeight);
        float scale = Math.Min(w / canvasWidth, h / canvasHeight);
        float offsetX = (w - canvasWidth * scale) / 2f;
        float offsetY = (h - canvasHeight * scale) / 2f;
        return new CanvasViewport(scale, offsetX, offsetY, w, h);
    }

    public Matrix3x2 CanvasToScreen => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(OffsetX, OffsetY);

    public Vector2 ScreenToCanvas(Vector2 screen) => new((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);

    public Vector2 CanvasToScreenPoint(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);
}
