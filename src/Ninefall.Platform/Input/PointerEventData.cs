using System.Numerics;
using Platform.Display;

namespace Platform.Input;

/// <summary>
/// The primary pointer as a handler sees it. The router keeps one instance and updates it for
/// every event, so a handler reads it during the call and keeps no reference to it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the pointer is, in screen pixels (origin bottom left, y up).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 PressScreenPosition { get; internal set; }

    /// <summary>The node the press hit (before looking up the parents for a handler).</summary>
    public Node? PressTarget { get; internal set; }

    public bool IsDragging { get; internal set; }
}
