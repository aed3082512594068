using System.Numerics;
using Platform.Assets;

namespace Platform.Display;

/// <summary>
/// One thing to draw, in draw order. <see cref="Destination"/> is in the node's own space and
/// <see cref="World"/> maps that space to the canvas. The colour is straight (not premultiplied)
/// with every group alpha above already multiplied in.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommand(DrawKind kind, Sprite? sprite, RectF source, RectF destination, Matrix3x2 world, Color color, string? text, float fontSize)
    {
        Kind = kind;
        Sprite = sprite;
        Source = source;
        Destination = destination;
        World = world;
        Color = color;
        Text = text;
        FontSize = fontSize;
    }

    public DrawKind Kind { get; }

    /// <summary>The picture of a quad; null for a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; }

    /// <summary>The picture's pixels to show (top-left origin); empty means the whole picture.</summary>
    public RectF Source { get; }

    /// <summary>For text: the run's top-left corner, its width and the line height.</summary>
    public RectF Destination { get; }

    public Matrix3x2 World { get; }
    public Color Color { get; }
    public string? Text { get; }
    public float FontSize { get; }
}
