using Platform;

namespace Common;

/// <summary>Questions for the device that the game runs on.</summary>
public static class AndroidNative
{
    /// <summary>Height of a display cut-out at the top of the screen, in screen pixels; 0 on the desktop.</summary>
    public static int GetNotchHeight() => Services.Build.NotchHeight;
}
