namespace Platform.Display;

/// <summary>Where a stack puts its children on one axis, inside its padding.</summary>
public enum LayoutAlignment
{
    Start,
    Center,
    End,

    /// <summary>
    /// Across the stack: each child as wide (in a vertical stack) or as tall (in a horizontal one)
    /// as the stack's inside. Along it: the spare room shared out as extra spacing between them.
    /// </summary>
    Stretch,
}
