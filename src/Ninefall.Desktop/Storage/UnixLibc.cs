using System;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ninefall.Desktop.Storage;

/// <summary>The few libc calls .NET does not offer: syncing a folder, an explicit flock, an open that never follows a link.</summary>
internal static partial class UnixLibc
{
    // O_DIRECTORY differs between Linux architectures and macOS; a folder opens read-only without it.
    private const int OpenReadOnly = 0;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int ErrorInterrupted = 4;
    private const int ErrorInvalid = 22;
    private const int ErrorNoEntry = 2;
    private const int OpenWriteOnly = 1;
    private const int OpenReadWrite = 2;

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

    /// <summary>Whether this system's flags for <see cref="TryOpenNoFollow"/> are known here: Linux and macOS.</summary>
    public static bool CanOpenNoFollow => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>
    /// Opens an existing file for writing without following a link in its place, truncated when asked;
    /// null when nothing stands there. Throws when the open fails otherwise, a link there included.
    /// No file is made here: <c>open</c>'s third argument is variadic, which a P/Invoke cannot pass
    /// on every platform, so the caller makes a missing file with an exclusive create, which no link survives.
    /// </summary>
    public static SafeFileHandle? TryOpenNoFollow(string path, FileAccess access, bool truncate)
    {
        int flags = (access == FileAccess.Write ? OpenWriteOnly : OpenReadWrite) | NoFollowFlag | CloseOnExecFlag;
        if (truncate)
        {
            flags |= TruncateFlag;
        }

        int fd;
        do
        {
            fd = Open(path, flags);
        }
        while (fd < 0 && Marshal.GetLastPInvokeError() == ErrorInterrupted);

        if (fd >= 0)
        {
            return new SafeFileHandle(fd, ownsHandle: true);
        }

        if (Marshal.GetLastPInvokeError() == ErrorNoEntry)
        {
            return null;
        }

        throw LastError($"Cannot open {path}");
    }

    // O_NOFOLLOW is one value on macOS, another on Linux's Arm and PowerPC ports than on the rest.
    private static int NoFollowFlag =>
        OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le ? 0x8000
        : 0x20000;

    private static int CloseOnExecFlag => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int TruncateFlag => OperatingSystem.IsMacOS() ? 0x400 : 0x200;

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
