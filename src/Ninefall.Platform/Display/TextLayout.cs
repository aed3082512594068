using System;
using System.Collections.Generic;
using System.Numerics;

namespace Platform.Display;

/// <summary>
/// The lines and coloured runs of a text node, kept until the text, its size, font size, wrapping,
/// alignment or measurer change. The renderer draws the runs as they are.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> _runs = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<(int Start, int End)> _breaks = new();

    public IReadOnlyList<TextRun> Runs => _runs;
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The text as shown, tags removed.</summary>
    public string PlainText { get; private set; } = string.Empty;

    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float Height { get; private set; }

    internal void Build(
        string plain,
        IReadOnlyList<ColorSpan> spans,
        ITextMeasurer measurer,
        float fontSize,
        Vector2 box,
        bool wrap,
        HorizontalTextAlignment horizontal,
        VerticalTextAlignment vertical)
    {
        PlainText = plain;
        _runs.Clear();
        _lines.Clear();
        _breaks.Clear();
        LineHeight = measurer.LineHeight(fontSize);
        LineBreaker.Break(plain, wrap ? box.X : float.PositiveInfinity, measurer, fontSize, _breaks);

        Height = _breaks.Count * LineHeight;
        float top = vertical switch
        {
            VerticalTextAlignment.Middle => (box.Y - Height) / 2f,
            VerticalTextAlignment.Bottom => box.Y - Height,
            _ => 0f,
        };
        Width = 0f;
        for (int i = 0; i < _breaks.Count; i++)
        {
            (int start, int end) = _breaks[i];
            float width = measurer.MeasureWidth(plain.AsSpan(start, end - start), fontSize);
            float x = horizontal switch
            {
                HorizontalTextAlignment.Center => (box.X - width) / 2f,
                HorizontalTextAlignment.Right => box.X - width,
                _ => 0f,
            };
            float y = top + i * LineHeight;
            Width = MathF.Max(Width, width);
            _lines.Add(new TextLine(start, end, x, y, width));
            AddRuns(plain, spans, measurer, fontSize, i, start, end, x, y);
        }
    }

    private void AddRuns(string plain, IReadOnlyList<ColorSpan> spans, ITextMeasurer measurer, float fontSize, int line, int start, int end, float x, float y)
    {
        // Indexed: a foreach over the interface would box an enumerator for every line laid out.
        for (int i = 0; i < spans.Count; i++)
        {
            ColorSpan span = spans[i];
            int runStart = Math.Max(start, span.Start);
            int runEnd = Math.Min(end, span.End);
            if (runEnd <= runStart)
            {
                continue;
            }
            float runX = x + (runStart > start ? measurer.MeasureWidth(plain.AsSpan(start, runStart - start), fontSize) : 0f);
            float runWidth = measurer.MeasureWidth(plain.AsSpan(runStart, runEnd - runStart), fontSize);
            _runs.Add(new TextRun(plain.Substring(runStart, runEnd - runStart), runX, y, runWidth, line, span.HasColor, span.Color));
        }
    }
}
