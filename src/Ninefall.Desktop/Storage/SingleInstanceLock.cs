using System;
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses. An exclusive OS lock
/// on a lock file, held until disposed or until the process ends, however it ends. Take it before
/// anything is written to the folder.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "ninefall.lock";

    private readonly FileStream _file;

    private SingleInstanceLock(FileStream file)
    {
        _file = file;
    }

    /// <summary>
    /// Takes the folder's lock without waiting. When another copy holds it, returns false with a
    /// message the player can read; when the folder cannot hold a lock at all (a read-only disk, a link
    /// in the lock file's place, say), throws what the file system threw, since that is no second copy.
    /// </summary>
    public static bool TryAcquire(
        DataFolder folder,
        [NotNullWhen(true)] out SingleInstanceLock? instanceLock,
        [NotNullWhen(false)] out string? message)
    {
        ArgumentNullException.ThrowIfNull(folder);
        instanceLock = null;
        string path = folder.PathOf(FileName);
        FileStream file;
        try
        {
            // FileShare.None is a real share lock on Windows; on Unix the flock below is the lock.
            file = NoFollowFile.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            message = AlreadyRunning(folder);
            return false;
        }

        // .NET's own flock can be switched off by a runtime setting; this one cannot.
        if (!OperatingSystem.IsWindows() && !UnixLibc.TryLockExclusive(file.SafeFileHandle))
        {
            file.Dispose();
            message = AlreadyRunning(folder);
            return false;
        }

        instanceLock = new SingleInstanceLock(file);
        message = null;
        return true;
    }

    public void Dispose() => _file.Dispose();

    private static string AlreadyRunning(DataFolder folder) =>
        $"Ninefall is already running with this data folder ({folder.Path}).";

    private static bool IsHeldElsewhere(IOException exception)
    {
        if (OperatingSystem.IsWindows())
        {
            // ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION.
            int code = exception.HResult & 0xFFFF;
            return code is 32 or 33;
        }

        // On Unix the exception carries the errno of the failed flock.
        return UnixLibc.IsWouldBlock(exception.HResult);
    }
}
