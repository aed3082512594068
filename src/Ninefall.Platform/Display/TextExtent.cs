using System;
using System.Collections.Generic;

namespace Platform.Display;

/// <summary>
/// The measured extent of a text's lines at its font size: the widest line unwrapped, and the
/// height at a given width. Each answer is kept until what it came from changes, so a layout pass
/// that runs every frame measures nothing at rest.
/// </summary>
internal sealed class TextExtent
{
    private readonly List<(int Start, int End)> _lines = new();

    private string? _widthText;
    private float _widthFontSize;
    private ITextMeasurer? _widthMeasurer;
    private float _width;

    private string? _heightText;
    private float _heightFontSize;
    private ITextMeasurer? _heightMeasurer;
    private float _heightAt;
    private float _height;

    /// <summary>The widest line when lines break only at '\n'.</summary>
    public float Width(string plain, ITextMeasurer measurer, float fontSize)
    {
        if (plain != _widthText || fontSize != _widthFontSize || !ReferenceEquals(measurer, _widthMeasurer))
        {
            _lines.Clear();
            LineBreaker.Break(plain, float.PositiveInfinity, measurer, fontSize, _lines);
            float widest = 0f;
            foreach ((int start, int end) in _lines)
            {
                widest = MathF.Max(widest, measurer.MeasureWidth(plain.AsSpan(start, end - start), fontSize));
            }
            _width = widest;
            _widthText = plain;
            _widthFontSize = fontSize;
            _widthMeasurer = measurer;
        }
        return _width;
    }

    /// <summary>All lines' height when they break at <paramref name="maxWidth"/> (infinity: only at '\n').</summary>
    public float Height(string plain, ITextMeasurer measurer, float fontSize, float maxWidth)
    {
        if (plain != _heightText || fontSize != _heightFontSize || maxWidth != _heightAt || !ReferenceEquals(measurer, _heightMeasurer))
        {
            _lines.Clear();
            LineBreaker.Break(plain, maxWidth, measurer, fontSize, _lines);
            _height = _lines.Count * measurer.LineHeight(fontSize);
            _heightText = plain;
            _heightFontSize = fontSize;
            _heightAt = maxWidth;
            _heightMeasurer = measurer;
        }
        return _height;
    }
}
