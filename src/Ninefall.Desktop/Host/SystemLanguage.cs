using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The language the player's desktop speaks, read as desktop programs read it: on Linux and other
/// Unix systems from LANGUAGE (a list of choices, first of ours wins), then LC_ALL, LC_MESSAGES and
/// LANG; on Windows from the user's interface language, and on macOS from the preferred languages
/// when no variable says anything. Null when the desktop names none of our languages.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static ELanguage? Current()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return LocaleLanguage.Of(WindowsUiLocale.Name());
            }
            return FromEnvironment(Environment.GetEnvironmentVariable)
                ?? (OperatingSystem.IsMacOS() ? LocaleLanguage.Of(MacPreferredLanguage.Name()) : null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            Common.SLog.D("Game", "the desktop's language cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The first variable that names a language decides. An empty one, or one that names only the
    /// C or POSIX locale (which says nothing of a language), is passed over as if unset. A list in
    /// LANGUAGE gives its first entry that is one of ours; a language of another kind gives null.
    /// </summary>
    public static ELanguage? FromEnvironment(Func<string, string?> lookup)
    {
        ArgumentNullException.ThrowIfNull(lookup);
        foreach (string variable in Variables)
        {
            string[] entries = (lookup(variable) ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            string[] named = Array.FindAll(entries, e => !IsPosixDefault(e));
            if (named.Length == 0)
            {
                continue;
            }
            foreach (string entry in named)
            {
                if (LocaleLanguage.Of(entry) is { } language)
                {
                    return language;
                }
            }
            return null;
        }
        return null;
    }

    private static bool IsPosixDefault(string locale)
    {
        int cut = locale.IndexOfAny(['.', '@']);
        string name = cut >= 0 ? locale[..cut] : locale;
        return name is "C" or "POSIX";
    }
}
