using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Turns the two ways a desktop can fail to show us (no display, no OpenGL) into clear messages.
/// Xlib's default error handler ends the process on a failed GL context; ours records the error
/// and returns, so MonoGame reports the failure as an exception we can explain.
/// </summary>
internal static class NativeDisplayGuard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XErrorHandler(IntPtr display, IntPtr errorEvent);

    // Kept in a static field: the native side holds the pointer for the life of the process.
    private static XErrorHandler? _handler;

    public static int XErrorCount { get; private set; }

    /// <summary>A message when there is plainly no display to open a window on, else null.</summary>
    public static string? MissingDisplayReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        bool hasX = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        bool driverChosen = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));
        return hasX || hasWayland || driverChosen
            ? null
            : "no display: neither DISPLAY nor WAYLAND_DISPLAY is set";
    }

    public static void InstallXErrorHandler()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        try
        {
            _handler = OnXError;
            XSetErrorHandler(_handler);
        }
        catch (DllNotFoundException)
        {
            // No Xlib: SDL will not use X either, nothing to guard.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    private static int OnXError(IntPtr display, IntPtr errorEvent)
    {
        XErrorCount++;
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);
}
