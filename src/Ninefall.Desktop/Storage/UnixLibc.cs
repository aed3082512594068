using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Storage;

/// <summary>The few libc calls .NET does not offer: syncing a folder and an explicit flock.</summary>
internal static partial class UnixLibc
{
    // O_DIRECTORY differs between Linux architectures and macOS; a folder opens read-only without it.
    private const int OpenReadOnly = 0;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int ErrorInterrupted = 4;
    private const int ErrorInvalid = 22;

    /// <summary>
    /// Makes a rename inside the folder durable. Filesystems that cannot sync a folder (they answer
    /// EINVAL) are taken as they are.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        int fd = Open(folder, OpenReadOnly);
        if (fd < 0)
        {
            throw LastError($"Cannot open the folder {folder} to sync it");
        }

        try
        {
            int result;
            do
            {
                result = FileSync(fd);
            }
            while (result < 0 && Marshal.GetLastPInvokeError() == ErrorInterrupted);

            if (result < 0 && Marshal.GetLastPInvokeError() != ErrorInvalid)
            {
                throw LastError($"Cannot sync the folder {folder}");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    /// <summary>Takes an exclusive flock without waiting; false when another open file holds it.</summary>
    public static bool TryLockExclusive(SafeHandle file)
    {
        int fd = (int)file.DangerousGetHandle();
        int result;
        do
        {
            result = FileLock(fd, LockExclusive | LockNonBlocking);
        }
        while (result < 0 && Marshal.GetLastPInvokeError() == ErrorInterrupted);

        // EWOULDBLOCK is 11 on Linux and 35 on macOS. Any other failure means the filesystem offers no
        // flock; the exclusive open the caller already holds is then the only guard.
        return result == 0 || !IsWouldBlock(Marshal.GetLastPInvokeError());
    }

    public static bool IsWouldBlock(int errno) => errno == (OperatingSystem.IsMacOS() ? 35 : 11);

    private static IOException LastError(string what)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})", errno);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FileLock(int fd, int operation);
}
