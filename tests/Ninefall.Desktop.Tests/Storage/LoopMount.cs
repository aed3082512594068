using System;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>
/// A small ext4 filesystem in an image file, loop-mounted, that a test can fill up or make
/// read-only: the only honest way to make writes fail for root. Needs Linux, root, e2fsprogs and mount.
/// </summary>
internal sealed class LoopMount : IDisposable
{
    private const string FillerName = "filler";

    private readonly string _image;

    private LoopMount(string image, string mountPoint)
    {
        _image = image;
        MountPoint = mountPoint;
    }

    public string MountPoint { get; }

    /// <summary>Mounts a new filesystem of the given size, or says why it cannot.</summary>
    public static LoopMount? TryCreate(string workFolder, int megabytes, out string whyNot)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            whyNot = "a loop mount needs Linux and root";
            return null;
        }

        string image = Path.Combine(workFolder, "disk.img");
        string mountPoint = Path.Combine(workFolder, "mnt");
        using (var file = new FileStream(image, FileMode.CreateNew))
        {
            file.SetLength(megabytes * 1024L * 1024L);
        }

        Directory.CreateDirectory(mountPoint);
        if (!TryRun("mkfs.ext4", ["-q", "-F", image], out whyNot)
            || !TryRun("mount", ["-o", "loop", image, mountPoint], out whyNot))
        {
            return null;
        }

        return new LoopMount(image, mountPoint);
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", MountPoint);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", MountPoint);

    /// <summary>
    /// Writes a filler file until no byte more fits. Passes repeat because ext4 hands back blocks it
    /// had reserved for delayed allocation once the filler reaches the disk.
    /// </summary>
    public void FillUp()
    {
        string filler = Path.Combine(MountPoint, FillerName);
        while (FillOnce(filler) > 0)
        {
        }
    }

    public void FreeSpace()
    {
        File.Delete(Path.Combine(MountPoint, FillerName));
        Run("sync", "-f", MountPoint);
    }

    public void Dispose()
    {
        if (!TryRun("umount", [MountPoint], out _))
        {
            TryRun("umount", ["-l", MountPoint], out _);
        }

        File.Delete(_image);
    }

    private static long FillOnce(string filler)
    {
        long written = 0;
        foreach (int size in new[] { 1 << 20, 1 << 16, 1 << 12, 1 << 10, 1 })
        {
            byte[] chunk = new byte[size];
            try
            {
                using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
                try
                {
                    while (true)
                    {
                        file.Write(chunk);
                        written += size;
                    }
                }
                finally
                {
                    file.Flush(flushToDisk: true);
                }
            }
            catch (IOException)
            {
                // Full at this size; try a smaller one.
            }
        }

        return written;
    }

    private static void Run(string program, params string[] arguments)
    {
        if (!TryRun(program, arguments, out string whyNot))
        {
            throw new InvalidOperationException(whyNot);
        }
    }

    private static bool TryRun(string program, string[] arguments, out string whyNot)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using Process process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            whyNot = process.ExitCode == 0 ? "" : $"{program} {string.Join(' ', arguments.Select(Path.GetFileName))} failed: {errors.Trim()}";
            return process.ExitCode == 0;
        }
        catch (Win32Exception exception)
        {
            whyNot = $"{program} cannot be run ({exception.Message})";
            return false;
        }
    }
}
