using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The window's size between runs, kept in the player's preferences when the game ends (not at
/// every resize, so dragging a window edge costs no writes). A stored size outside sane bounds is
/// ignored and the default is used; one larger than the display the window opens on is held to it,
/// since a window past the screen's edges cannot be made smaller by the player.
/// </summary>
public static class WindowSizeMemory
{
    public const string WidthKey = "WINDOW_WIDTH";
    public const string HeightKey = "WINDOW_HEIGHT";

    /// <summary>The smallest window that still shows the portrait canvas legibly.</summary>
    public const int MinWidth = 360;
    public const int MinHeight = 640;
    public const int MaxSide = 16384;

    public static (int Width, int Height)? Read(IPreferenceStore store)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        int width = store.GetInt(WidthKey, 0);
        int height = store.GetInt(HeightKey, 0);
        return IsSane(width, height) ? (width, height) : null;
    }

    public static void Write(IPreferenceStore store, int width, int height)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        if (!IsSane(width, height))
        {
            return;
        }
        if (store.GetInt(WidthKey, 0) != width)
        {
            store.SetInt(WidthKey, width);
        }
        if (store.GetInt(HeightKey, 0) != height)
        {
            store.SetInt(HeightKey, height);
        }
    }

    /// <summary>
    /// The size no larger than the display's usable area (the screen less panels and docks) and never
    /// smaller than the smallest window, even on a display smaller than that. A display of no size is
    /// one whose size is unknown: the size then only keeps to the smallest window.
    /// </summary>
    public static (int Width, int Height) HeldToDisplay((int Width, int Height) size, (int Width, int Height) usable)
    {
        bool known = usable.Width > 0 && usable.Height > 0;
        return (
            Hold(size.Width, MinWidth, known ? usable.Width : int.MaxValue),
            Hold(size.Height, MinHeight, known ? usable.Height : int.MaxValue));
    }

    private static int Hold(int side, int smallest, int largest) => System.Math.Max(smallest, System.Math.Min(side, largest));

    public static bool IsSane(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
}
