using System;
using System.Runtime.InteropServices;
using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>The desktop's clipboard through SDL, which MonoGame's window already runs on; main thread only.</summary>
internal sealed partial class SdlClipboard : IClipboard
{
    private const string UnixLibrary = "libSDL2-2.0.so.0";
    private const string WindowsLibrary = "SDL2.dll";

    public string? GetText()
    {
        IntPtr text = OperatingSystem.IsWindows() ? GetWindows() : GetUnix();
        if (text == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            string? value = Marshal.PtrToStringUTF8(text);
            return string.IsNullOrEmpty(value) ? null : value;
        }
        finally
        {
            // SDL hands over a copy the caller frees.
            if (OperatingSystem.IsWindows())
            {
                FreeWindows(text);
            }
            else
            {
                FreeUnix(text);
            }
        }
    }

    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return (OperatingSystem.IsWindows() ? SetWindows(text) : SetUnix(text)) == 0;
    }

    [LibraryImport(UnixLibrary, EntryPoint = "SDL_GetClipboardText")]
    private static partial IntPtr GetUnix();

    [LibraryImport(UnixLibrary, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetUnix(string text);

    [LibraryImport(UnixLibrary, EntryPoint = "SDL_free")]
    private static partial void FreeUnix(IntPtr memory);

    [LibraryImport(WindowsLibrary, EntryPoint = "SDL_GetClipboardText")]
    private static partial IntPtr GetWindows();

    [LibraryImport(WindowsLibrary, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetWindows(string text);

    [LibraryImport(WindowsLibrary, EntryPoint = "SDL_free")]
    private static partial void FreeWindows(IntPtr memory);
}
