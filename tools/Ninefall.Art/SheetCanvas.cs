using System;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>
/// Lays a contact sheet out in rows: each item takes the next place on the row, a full row wraps,
/// and a heading starts a new one. Knows nothing of what is drawn.
/// </summary>
internal sealed class SheetCanvas : IDisposable
{
    public const int Margin = 32;
    public const int Gap = 24;
    private const int LabelHeight = 20;

    private readonly SKFont _font;
    private readonly SKFont _headingFont;
    private readonly SKPaint _labelPaint = new() { Color = new SKColor(0xA9, 0xB8, 0xC6), IsAntialias = true };
    private readonly SKPaint _headingPaint = new() { Color = new SKColor(0xF2, 0xF5, 0xF8), IsAntialias = true };
    private int _x = Margin;
    private int _y = Margin;
    private int _rowHeight;

    public SheetCanvas(SKCanvas canvas, int width, SKTypeface typeface)
    {
        Canvas = canvas;
        Width = width;
        _font = new SKFont(typeface, 13);
        _headingFont = new SKFont(typeface, 22);
    }

    public SKCanvas Canvas { get; }

    public int Width { get; }

    /// <summary>How far down the sheet the content reaches.</summary>
    public int Bottom => _y + _rowHeight + Margin;

    public void Heading(string text)
    {
        NewRow();
        Canvas.DrawText(text, Margin, _y + 24, SKTextAlign.Left, _headingFont, _headingPaint);
        _y += 40;
    }

    /// <summary>The top-left corner of the next item's box, with a label under it when one is given.</summary>
    public SKPoint Place(int width, int height, string? label = null)
    {
        int labelWidth = label is null ? 0 : (int)Math.Ceiling(_font.MeasureText(label));
        int boxWidth = Math.Max(width, labelWidth);
        if (_x > Margin && _x + boxWidth > Width - Margin)
        {
            NewRow();
        }
        var corner = new SKPoint(_x, _y);
        if (label is not null)
        {
            Canvas.DrawText(label, _x, _y + height + 15, SKTextAlign.Left, _font, _labelPaint);
        }
        _x += boxWidth + Gap;
        _rowHeight = Math.Max(_rowHeight, height + (label is null ? 0 : LabelHeight));
        return corner;
    }

    public void NewRow()
    {
        if (_x == Margin && _rowHeight == 0)
        {
            return;
        }
        _y += _rowHeight + Gap;
        _x = Margin;
        _rowHeight = 0;
    }

    public void Dispose()
    {
        _font.Dispose();
        _headingFont.Dispose();
        _labelPaint.Dispose();
        _headingPaint.Dispose();
    }
}
