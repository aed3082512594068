using System;
using System.IO;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old or the new
/// content: write a temporary file beside it, flush it to disk, rename it over, sync the folder.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static string TemporaryPathOf(string path) => path + TemporarySuffix;

    /// <summary>
    /// Writes all bytes or throws, leaving the old file as it was and no temporary file. A link in
    /// either place is not followed: the rename replaces a link at the file, a link at the temporary
    /// file fails this write and is removed for the next.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        string temporary = TemporaryPathOf(path);
        try
        {
            using (FileStream stream = NoFollowFile.Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }

        SyncFolderOf(path);
    }

    /// <summary>Makes a rename or a new name in the file's folder survive a power cut.</summary>
    public static void SyncFolderOf(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            UnixLibc.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    /// <summary>Removes a file if it can; a leftover temporary file is truncated by the next write.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done.
        }
    }
}
