using System;

namespace Platform.Display;

/// <summary>
/// Font metrics in canvas units. The renderer supplies one backed by the fonts it draws with, so
/// that text wraps where it is drawn; tests use <see cref="FixedWidthTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of text on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next.</summary>
    float LineHeight(float fontSize);
}
