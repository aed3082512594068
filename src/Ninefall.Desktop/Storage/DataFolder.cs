using System;
using System.IO;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The folder that holds everything the game keeps for the player: preferences, the lock, logs and
/// analytics. Created when missing.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Points the game at another folder (tests, profiles, a portable copy).</summary>
    public const string OverrideVariable = "NINEFALL_DATA_DIR";

    public const string ApplicationFolderName = "Ninefall";

    /// <summary>Opens the folder given, or the one chosen by <see cref="ResolvePath"/> when none is.</summary>
    public DataFolder(string? path = null)
    {
        Path = string.IsNullOrEmpty(path)
            ? ResolvePath(Environment.GetEnvironmentVariable)
            : System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The full path of a file or folder inside the data folder.</summary>
    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    /// <summary>
    /// The override variable when set, otherwise the platform's place for per-user application data:
    /// the XDG data home on Linux and other Unixes, Application Support on macOS, local application
    /// data on Windows.
    /// </summary>
    public static string ResolvePath(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? overridden = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(overridden))
        {
            return System.IO.Path.GetFullPath(overridden);
        }

        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ApplicationFolderName);
        }

        string home = HomeFolder(environment);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", ApplicationFolderName);
        }

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(dataHome, ApplicationFolderName);
    }

    private static string HomeFolder(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                $"No home folder is known; set {OverrideVariable} to choose the data folder.");
        }

        return home;
    }
}
