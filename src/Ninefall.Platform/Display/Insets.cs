namespace Platform.Display;

/// <summary>Distances in from the four edges of a rectangle: a stack's padding, an anchored node's margins.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>The rectangle with these insets taken from its edges; it never turns inside out.</summary>
    public RectF Shrink(RectF rect) =>
        new(rect.X + Left, rect.Y + Top, System.MathF.Max(0f, rect.Width - Horizontal), System.MathF.Max(0f, rect.Height - Vertical));

    public static Insets operator +(Insets a, Insets b) => new(a.Left + b.Left, a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom);
}
