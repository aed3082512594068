using System;

namespace Platform.Display;

/// <summary>
/// Every character advances a fixed fraction of the font size; wide (CJK) characters advance
/// <see cref="WideAdvance"/>. Exact and predictable, for headless runs and tests.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public FixedWidthTextMeasurer(float advance = 0.5f, float wideAdvance = 1f, float lineHeight = 1.25f)
    {
        Advance = advance;
        WideAdvance = wideAdvance;
        LineSpacing = lineHeight;
    }

    public float Advance { get; }
    public float WideAdvance { get; }

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineSpacing { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float units = 0f;
        foreach (char c in text)
        {
            if (char.IsLowSurrogate(c))
            {
                continue;
            }
            units += CjkText.IsWide(c) || char.IsHighSurrogate(c) ? WideAdvance : Advance;
        }
        return units * fontSize;
    }

    public float LineHeight(float fontSize) => LineSpacing * fontSize;
}
