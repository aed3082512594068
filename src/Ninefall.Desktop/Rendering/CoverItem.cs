using Platform.Display;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// What the occlusion pass needs of one thing drawn: the screen rectangle it may touch (already
/// cut to the screen) and whether it is an upright quad that paints every pixel of that rectangle
/// opaque.
/// </summary>
internal readonly record struct CoverItem(RectF Bounds, bool Opaque)
{
    public float Area => Bounds.Width * Bounds.Height;

    public bool IsEmpty => Bounds.Width <= 0f || Bounds.Height <= 0f;
}
