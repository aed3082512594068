using System;

namespace Platform.Display;

/// <summary>The axes of a node that a layout rule applies to.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}
