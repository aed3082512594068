using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The window's size between runs, kept in the player's preferences when the game ends (not at
/// every resize, so dragging a window edge costs no writes). A stored size outside sane bounds is
/// ignored and the default is used.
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

    public static bool IsSane(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
}
