using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Asks SDL (which MonoGame already loaded) whether the window is minimised, and how much of its
/// display it may cover; MonoGame itself only reports focus and the display's whole mode. A missing
/// library or entry point simply means "never minimised" and "a display of unknown size".
/// </summary>
internal static class SdlWindowState
{
    private const uint WindowMinimized = 0x00000040;
    private static bool _unavailable;

    public static bool IsMinimized(IntPtr sdlWindow)
    {
        if (_unavailable || sdlWindow == IntPtr.Zero)
        {
            return false;
        }
        try
        {
            uint flags = OperatingSystem.IsWindows() ? GetFlagsWindows(sdlWindow) : GetFlagsUnix(sdlWindow);
            return (flags & WindowMinimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    /// <summary>Keeps the window from being made smaller than the size given; quietly nothing without SDL.</summary>
    public static void SetMinimumSize(IntPtr sdlWindow, int width, int height)
    {
        if (_unavailable || sdlWindow == IntPtr.Zero)
        {
            return;
        }
        try
        {
            if (OperatingSystem.IsWindows())
            {
                SetMinimumSizeWindows(sdlWindow, width, height);
            }
            else
            {
                SetMinimumSizeUnix(sdlWindow, width, height);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>The usable size of the display the window is on, or (0, 0) when SDL cannot tell.</summary>
    public static (int Width, int Height) UsableDisplaySize(IntPtr sdlWindow)
    {
        if (_unavailable || sdlWindow == IntPtr.Zero)
        {
            return (0, 0);
        }
        try
        {
            bool windows = OperatingSystem.IsWindows();
            int display = windows ? GetWindowDisplayIndexWindows(sdlWindow) : GetWindowDisplayIndexUnix(sdlWindow);
            var bounds = default(SdlRect);
            int status = display < 0 ? -1 : windows ? GetDisplayUsableBoundsWindows(display, ref bounds) : GetDisplayUsableBoundsUnix(display, ref bounds);
            return status == 0 ? (bounds.W, bounds.H) : (0, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return (0, 0);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static extern int GetWindowDisplayIndexUnix(IntPtr window);

    [DllImport("SDL2.dll", EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static extern int GetWindowDisplayIndexWindows(IntPtr window);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static extern int GetDisplayUsableBoundsUnix(int displayIndex, ref SdlRect rect);

    [DllImport("SDL2.dll", EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static extern int GetDisplayUsableBoundsWindows(int displayIndex, ref SdlRect rect);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void SetMinimumSizeUnix(IntPtr window, int width, int height);

    [DllImport("SDL2.dll", EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void SetMinimumSizeWindows(IntPtr window, int width, int height);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetFlagsUnix(IntPtr window);

    [DllImport("SDL2.dll", EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetFlagsWindows(IntPtr window);
}
