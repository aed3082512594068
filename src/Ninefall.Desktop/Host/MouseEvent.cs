using System.Numerics;

namespace Ninefall.Desktop.Host;

/// <summary>One mouse event in window pixels.</summary>
internal readonly record struct MouseEvent(MouseEventKind Kind, Vector2 WindowPosition);
