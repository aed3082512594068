using System;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>Closes a canvas layer, and the paint that made it, when disposed.</summary>
internal sealed class LayerScope : IDisposable
{
    private readonly SKCanvas _canvas;
    private readonly SKPaint _paint;

    public LayerScope(SKCanvas canvas, SKPaint paint)
    {
        _canvas = canvas;
        _paint = paint;
    }

    public void Dispose()
    {
        _canvas.Restore();
        _paint.Dispose();
    }
}
