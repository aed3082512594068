/*
 * Asks Core Foundation for the list of preferred languages and copies its first entry into a
 * managed string, giving null when there is no list, no entry or no conversion.
 */
using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The first of the user's preferred languages on macOS ("zh-Hant-TW"), from Core Foundation: a
/// program started from the Finder has no LANG to read.
/// </summary>
internal static partial class MacPreferredLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    public static string? Name()
    {
        IntPtr languages = CFLocaleCopyPreferredLanguages();
        if (languages == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            if (CFArrayGetCount(languages) < 1)
            {
                return null;
            }
            // The array owns this string: it is not released here, and it must be read before the
            // finally block releases the array.
            IntPtr first = CFArrayGetValueAtIndex(languages, 0);
            byte[] text = new byte[128];
            // The call returns 0 when the text and its closing zero do not fit in the buffer.
            // Otherwise the text ends before the first zero byte: "en" puts that at index 2, so
            // two bytes are decoded.
            return CFStringGetCString(first, text, text.Length, Utf8) != 0
                ? System.Text.Encoding.UTF8.GetString(text, 0, Array.IndexOf(text, (byte)0) is int end and >= 0 ? end : text.Length)
                : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    [LibraryImport(CoreFoundation)]
    private static partial byte CFStringGetCString(IntPtr text, [Out] byte[] buffer, nint bufferSize, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);
}
