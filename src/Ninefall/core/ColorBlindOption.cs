using Platform;

namespace Common;

/// <summary>
/// Our option for players who cannot tell some colours apart: every palette colour then carries its
/// own symbol on its tiles, goal icons and the new-colour tip. Stored under a key of ours; off by default.
/// </summary>
public static class ColorBlindOption
{
    public const string Key = "COLOR_BLIND_SYMBOLS";

    public static bool Enabled
    {
        get => Services.Preferences.GetInt(Key, 0) == 1;
        set => Services.Preferences.SetInt(Key, value ? 1 : 0);
    }
}
