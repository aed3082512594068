using System;
using System.IO;
using Ninefall.Desktop.Storage;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Where the scene browser's shot goes. The path is checked before the game runs, so that a folder
/// or a read-only disk is found before a window opens; the write at the end can still fail (a disk
/// filled meanwhile), and says so in the same words. Missing folders on the way are made.
/// </summary>
internal static class ShotFile
{
    /// <summary>Made and removed again in the nearest existing folder to learn whether it takes a new file.</summary>
    public const string CheckFileName = "ninefall.shot-check.tmp";

    /// <summary>Why no shot could be written to the path, or null when one can; touches nothing.</summary>
    public static string? Problem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
        {
            return "no file is named";
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or PathTooLongException)
        {
            return exception.Message;
        }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
        {
            return "it is a folder; name a file such as shot.png";
        }
        string folder = Path.GetDirectoryName(full) ?? full;
        if (FileSystemFailure.FileInTheWay(folder) is { } file)
        {
            return $"{file} is a file, not a folder";
        }
        try
        {
            CheckWritable(full, folder);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return FileSystemFailure.Describe(exception);
        }
    }

    /// <summary>Writes the picture whole or not at all; false with the reason when it could not be written.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> picture, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full) ?? full);
            AtomicFile.Replace(full, picture);
            problem = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = Problem(path) ?? FileSystemFailure.Describe(exception);
            return false;
        }
    }

    /// <summary>The one line that tells why the shot cannot be written.</summary>
    public static string Refusal(string path, string problem) => $"cannot write the shot {path}: {problem}";

    private static void CheckWritable(string full, string folder)
    {
        if (File.Exists(full))
        {
            // Opened for writing without truncating: the picture there stays until the new one replaces it.
            using (new FileStream(full, FileMode.Open, FileAccess.Write))
            {
            }
            return;
        }
        string? existing = folder;
        while (existing is not null && !Directory.Exists(existing))
        {
            existing = Path.GetDirectoryName(existing);
        }
        if (existing is null)
        {
            throw new DirectoryNotFoundException($"no folder on the way to {full} exists");
        }
        using (new FileStream(Path.Combine(existing, CheckFileName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }
    }
}
