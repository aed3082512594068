using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Asks the OpenGL driver for its largest texture side through SDL (which MonoGame already loaded
/// and made a context current with); MonoGame keeps that figure to itself. Call it on the thread
/// that draws. Zero when it cannot be asked.
/// </summary>
internal static unsafe partial class GlLimits
{
    private const int MaxTextureSizeQuery = 0x0D33;

    public static int MaxTextureSize()
    {
        try
        {
            IntPtr getIntegerv = OperatingSystem.IsWindows() ? ProcAddressWindows("glGetIntegerv") : ProcAddressUnix("glGetIntegerv");
            if (getIntegerv == IntPtr.Zero)
            {
                return 0;
            }
            int value = 0;
            ((delegate* unmanaged<int, int*, void>)getIntegerv)(MaxTextureSizeQuery, &value);
            return Math.Max(0, value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr ProcAddressUnix(string proc);

    [LibraryImport("SDL2.dll", EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr ProcAddressWindows(string proc);
}
