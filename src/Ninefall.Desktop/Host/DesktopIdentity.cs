using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The name the desktop knows the window by: its X11 class and Wayland app id are "ninefall", as the
/// launcher entry's StartupWMClass and icon name say, so the dock shows our entry and icon for it
/// rather than one named after the program's file. SDL reads both from the environment when it
/// makes the window, and reads the C library's own copy, which the runtime's does not reach.
/// </summary>
internal static partial class DesktopIdentity
{
    public const string AppId = "ninefall";

    private static readonly string[] Variables = ["SDL_VIDEO_X11_WMCLASS", "SDL_VIDEO_WAYLAND_WMCLASS"];

    /// <summary>Sets the names before SDL starts, leaving any the player set themselves.</summary>
    public static void Apply()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return;
        }
        try
        {
            foreach (string variable in Variables)
            {
                if (SetEnv(variable, AppId, overwrite: 0) != 0)
                {
                    Common.SLog.D("Game", $"{variable} could not be set; the window keeps SDL's own class");
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Common.SLog.D("Game", "the window keeps SDL's own class: " + e.Message);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
