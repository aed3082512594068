using System;
using System.IO;

namespace Ninefall.Desktop.Storage;

/// <summary>Puts a failed file-system call into words a player can act on.</summary>
internal static class FileSystemFailure
{
    private const int ErrorNoSpace = 28;
    private const int ErrorReadOnly = 30;
    private const int WindowsWriteProtected = 19;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsDiskFull = 112;

    public static string Describe(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (exception is UnauthorizedAccessException)
        {
            return "permission denied";
        }

        return Code(exception) switch
        {
            ErrorNoSpace or WindowsDiskFull or WindowsHandleDiskFull => "the disk is full",
            ErrorReadOnly or WindowsWriteProtected => "the disk is read-only",
            // Quotas: EDQUOT is 122 on Linux and 69 on macOS.
            122 when OperatingSystem.IsLinux() => "the disk quota is used up",
            69 when OperatingSystem.IsMacOS() => "the disk quota is used up",
            _ => exception.Message,
        };
    }

    /// <summary>The first existing entry on the way to the path when it is a file, which no folder can be made under.</summary>
    public static string? FileInTheWay(string path)
    {
        for (string? at = path; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
            {
                return at;
            }

            if (Directory.Exists(at))
            {
                return null;
            }
        }

        return null;
    }

    // On Unix an IOException carries the errno; on Windows the Win32 error sits in the HRESULT's low word.
    private static int Code(Exception exception) =>
        exception is IOException
            ? OperatingSystem.IsWindows() ? exception.HResult & 0xFFFF : exception.HResult
            : 0;
}
