using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Asks SDL (which MonoGame already loaded) whether the window is minimised; MonoGame itself only
/// reports focus. A missing library or entry point simply means "never minimised".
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

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void SetMinimumSizeUnix(IntPtr window, int width, int height);

    [DllImport("SDL2.dll", EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void SetMinimumSizeWindows(IntPtr window, int width, int height);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetFlagsUnix(IntPtr window);

    [DllImport("SDL2.dll", EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint GetFlagsWindows(IntPtr window);
}
