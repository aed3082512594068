using System;
using System.Runtime.InteropServices;
using Platform;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The clipboard through SDL, which MonoGame already loaded and whose video part is running. SDL
/// answers -1 when it cannot own the selection (no display, say); a missing library or entry
/// point is taken the same way, so a copy says it failed instead of throwing.
/// </summary>
internal sealed class SdlClipboard : IClipboard
{
    private bool _unavailable;

    public bool TrySetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_unavailable)
        {
            return false;
        }
        try
        {
            int status = OperatingSystem.IsWindows() ? SetClipboardTextWindows(text) : SetClipboardTextUnix(text);
            return status == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_SetClipboardText")]
    private static extern int SetClipboardTextUnix([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport("SDL2.dll", EntryPoint = "SDL_SetClipboardText")]
    private static extern int SetClipboardTextWindows([MarshalAs(UnmanagedType.LPUTF8Str)] string text);
}
