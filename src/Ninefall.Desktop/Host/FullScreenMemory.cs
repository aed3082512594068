using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Whether the last run ended in full screen, kept beside the window's size when the game ends.
/// Only a stored 1 means full screen: any other number, or a value of another kind, opens a window.
/// </summary>
public static class FullScreenMemory
{
    public const string Key = "WINDOW_FULL_SCREEN";

    public static bool Read(IPreferenceStore store)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(Key, 0) == 1;
    }

    public static void Write(IPreferenceStore store, bool fullScreen)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        int value = fullScreen ? 1 : 0;
        if (store.GetInt(Key, -1) != value)
        {
            store.SetInt(Key, value);
        }
    }
}
