using System.Numerics;

namespace Platform.Display;

/// <summary>
/// Where a node sits in its parent's rectangle, as fractions of it: (0, 0) the top left, (1, 1)
/// the bottom right. On an axis where <see cref="Min"/> and <see cref="Max"/> are equal the node
/// keeps its width (or height) and its pivot sits on that fraction, moved by <see cref="Offset"/>;
/// where <see cref="Max"/> is greater the node stretches from one to the other, less
/// <see cref="Insets"/>, and <see cref="Offset"/> moves it from there.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public Vector2 Offset { get; init; }

    /// <summary>Margins kept from the anchored edges; only the stretched axes use them.</summary>
    public Insets Insets { get; init; }

    public bool StretchesX => Max.X > Min.X;

    public bool StretchesY => Max.Y > Min.Y;

    public static Anchors At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));

    public static Anchors TopLeft => At(0f, 0f);
    public static Anchors TopCenter => At(0.5f, 0f);
    public static Anchors TopRight => At(1f, 0f);
    public static Anchors CenterLeft => At(0f, 0.5f);
    public static Anchors Center => At(0.5f, 0.5f);
    public static Anchors CenterRight => At(1f, 0.5f);
    public static Anchors BottomLeft => At(0f, 1f);
    public static Anchors BottomCenter => At(0.5f, 1f);
    public static Anchors BottomRight => At(1f, 1f);

    /// <summary>The whole of the parent (less the insets).</summary>
    public static Anchors Fill => new(Vector2.Zero, Vector2.One);

    /// <summary>Across the parent's width, at the fraction <paramref name="y"/> of its height.</summary>
    public static Anchors AcrossAt(float y) => new(new Vector2(0f, y), new Vector2(1f, y));

    /// <summary>Down the parent's height, at the fraction <paramref name="x"/> of its width.</summary>
    public static Anchors DownAt(float x) => new(new Vector2(x, 0f), new Vector2(x, 1f));
}
