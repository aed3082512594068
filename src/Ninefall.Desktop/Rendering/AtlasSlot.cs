namespace Ninefall.Desktop.Rendering;

/// <summary>Where a packed picture's own pixels sit: a page and a rectangle on it, its border not included.</summary>
internal readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);
