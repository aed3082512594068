using System;

namespace Platform.Input;

/// <summary>The modifier keys held while a key went down; left and right count alike.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Super = 8,
}
