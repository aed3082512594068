using System;
using System.Diagnostics.CodeAnalysis;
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

    /// <summary>The small file <see cref="CheckWritable"/> writes and removes again.</summary>
    public const string WriteCheckFileName = "ninefall.write-check.tmp";

    // About one file-system block: a disk with less room than this cannot take the next save either.
    private const int WriteCheckBytes = 4096;

    /// <summary>Opens the folder given, or the one chosen by <see cref="ResolvePath"/> when none is; throws when it cannot be made.</summary>
    public DataFolder(string? path = null)
    {
        Path = ChoosePath(path, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The full path of a file or folder inside the data folder.</summary>
    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    /// <summary>Opens or makes the folder; when it cannot, says which folder and why, and touches nothing.</summary>
    public static bool TryOpen(
        string? path,
        Func<string, string?> environment,
        [NotNullWhen(true)] out DataFolder? folder,
        [NotNullWhen(false)] out DataFolderProblem? problem)
    {
        ArgumentNullException.ThrowIfNull(environment);
        folder = null;
        string fullPath;
        try
        {
            fullPath = ChoosePath(path, environment);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or IOException)
        {
            problem = new DataFolderProblem(string.IsNullOrEmpty(path) ? null : path, exception.Message);
            return false;
        }

        try
        {
            folder = new DataFolder(fullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            string? file = FileSystemFailure.FileInTheWay(fullPath);
            problem = new DataFolderProblem(fullPath, file is null ? FileSystemFailure.Describe(exception) : $"{file} is a file, not a folder");
            return false;
        }

        problem = null;
        return true;
    }

    /// <summary>
    /// Writes, syncs and removes a small file, so that a read-only or full disk shows itself at start
    /// rather than at the first save of a game that could then not be kept. Throws what the write threw.
    /// </summary>
    public void CheckWritable()
    {
        string check = PathOf(WriteCheckFileName);
        // Whatever a crash left there goes first, a link included, so that the check writes only its own file.
        AtomicFile.TryDelete(check);
        try
        {
            using FileStream stream = NoFollowFile.Open(check, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(new byte[WriteCheckBytes]);
            stream.Flush(flushToDisk: true);
        }
        finally
        {
            // What the write said matters; a leftover is truncated by the next check.
            AtomicFile.TryDelete(check);
        }
    }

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

    private static string ChoosePath(string? path, Func<string, string?> environment) =>
        string.IsNullOrEmpty(path) ? ResolvePath(environment) : System.IO.Path.GetFullPath(path);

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
                "no home folder is known, so there is no default data folder");
        }

        return home;
    }
}
