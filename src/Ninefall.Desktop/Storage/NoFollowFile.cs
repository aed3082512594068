using System;
using System.IO;
using Microsoft.Win32.SafeHandles;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// Opens the files the game writes in its data folder so that a link standing in a file's place, or
/// in place of one of its folders, is never followed: the game writes only inside its data folder,
/// and a link planted there would turn a write onto whatever it points at. The data folder itself may
/// be reached through a link of the player's choosing; below it nothing is.
/// </summary>
internal static class NoFollowFile
{
    /// <summary>
    /// Opens the file for writing, made when missing (<see cref="FileMode.Create"/> truncates it,
    /// <see cref="FileMode.OpenOrCreate"/> keeps its content). Throws an <see cref="IOException"/>
    /// naming the file when a link stands in its place, and leaves the link and its target alone.
    /// </summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        if (mode is not (FileMode.Create or FileMode.OpenOrCreate) || access == FileAccess.Read)
        {
            throw new ArgumentException($"only a write that makes a missing file is guarded, not {mode} for {access}");
        }

        if (!UnixLibc.CanOpenNoFollow)
        {
            // No open without following is offered here (Windows): the check comes just before the open.
            RefuseLink(path);
            return new FileStream(path, mode, access, share, bufferSize: 0);
        }

        for (int attempt = 0; ; attempt++)
        {
            SafeFileHandle? existing = TryOpenExisting(path, access, truncate: mode == FileMode.Create);
            if (existing is not null)
            {
                return new FileStream(existing, access, bufferSize: 0);
            }

            try
            {
                // An exclusive create fails on any link, even one that points nowhere.
                return new FileStream(path, FileMode.CreateNew, access, share, bufferSize: 0);
            }
            catch (IOException) when (attempt == 0 && Path.Exists(path))
            {
                // Made by someone else in between: open what is there now, once.
            }
        }
    }

    /// <summary>
    /// Makes the folder (a sub-folder of <paramref name="root"/>) with its parents, and throws an
    /// <see cref="IOException"/> naming the first folder below the root that is a link.
    /// </summary>
    public static void CreateFolder(string root, string folder)
    {
        Directory.CreateDirectory(folder);
        string top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        for (string? at = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            at is not null && at.Length > top.Length && at.StartsWith(top, StringComparison.Ordinal);
            at = Path.GetDirectoryName(at))
        {
            RefuseLink(at);
        }
    }

    /// <summary>Whether a link (a symbolic link, or a junction on Windows) stands at the path, whatever it points at.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static SafeFileHandle? TryOpenExisting(string path, FileAccess access, bool truncate)
    {
        try
        {
            return UnixLibc.TryOpenNoFollow(path, access, truncate);
        }
        catch (IOException)
        {
            RefuseLink(path);
            throw;
        }
    }

    private static void RefuseLink(string path)
    {
        if (IsLink(path))
        {
            throw new IOException($"{path} is a link, and the game does not follow links out of its data folder (remove it)");
        }
    }
}
