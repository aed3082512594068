using System;
using System.Text;
using FontStashSharp;
using Platform.Display;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Measures with the very font system the renderer draws with, so text wraps where it is drawn.
/// Sizes are canvas units; layout happens only when a text changes, never per frame.
/// </summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontSystem _fonts;
    private readonly StringBuilder _scratch = new();

    public FontTextMeasurer(FontSystem fonts)
    {
        _fonts = fonts;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || !(fontSize > 0f))
        {
            return 0f;
        }
        // The font measures strings or builders; a reused builder spares a string per call.
        _scratch.Clear();
        _scratch.Append(text);
        return _fonts.GetFont(fontSize).MeasureString(_scratch).X;
    }

    public float LineHeight(float fontSize) => fontSize > 0f ? _fonts.GetFont(fontSize).LineHeight : 0f;
}
