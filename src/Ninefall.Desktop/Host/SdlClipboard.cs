using System;
using System.Runtime.InteropServices;
using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The clipboard through SDL, which MonoGame's window already runs on; main thread only. SDL
/// answers -1 when it cannot own the selection (no display, say); a missing library or entry
/// point is taken the same way, so a copy says it failed instead of throwing.
/// </summary>
internal sealed partial class SdlClipboard : IClipboard
{
    private const string UnixLibrary = "libSDL2-2.0.so.0";
    private const string WindowsLibrary = "SDL2.dll";

    private bool _unavailable;

    public string? GetText()
    {
        if (_unavailable)
        {
            return null;
        }
        try
        {
            return Read();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return null;
        }
    }

    public bool TrySetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_unavailable)
        {
            return false;
        }
        try
        {
            return (OperatingSystem.IsWindows() ? SetWindows(text) : SetUnix(text)) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    private static string? Read()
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
