namespace Platform.Display;

/// <summary>A stretch of laid-out text and the colour a tag gave it (none: the text's own colour).</summary>
public readonly record struct ColorSpan(int Start, int Length, bool HasColor, Color Color)
{
    public int End => Start + Length;
}
