using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The user's interface language on Windows ("zh-TW"), asked of the system itself: the runtime's
/// own cultures are the invariant one in this build.
/// </summary>
internal static partial class WindowsUiLocale
{
    private const int MaxLocaleName = 85;

    public static string? Name()
    {
        ushort language = GetUserDefaultUILanguage();
        char[] name = new char[MaxLocaleName];
        int length = LcidToLocaleName(language, name, name.Length, 0);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll", EntryPoint = "LCIDToLocaleName", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int LcidToLocaleName(uint locale, [Out] char[] name, int nameLength, uint flags);
}
