using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Ninefall.Tools.Playtest;

/// <summary>How the tool starts a copy of itself as a playtest worker, however it was started itself.</summary>
internal static class WorkerLaunch
{
    public static ProcessStartInfo StartInfo(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var info = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        string library = typeof(WorkerLaunch).Assembly.Location;
        string launcher = Path.ChangeExtension(library, OperatingSystem.IsWindows() ? ".exe" : null);
        string? self = Environment.ProcessPath;
        if (self is null || Path.GetFileNameWithoutExtension(self) != "dotnet")
        {
            self = null;
        }
        if (self is null && File.Exists(launcher))
        {
            info.FileName = launcher;
        }
        else
        {
            // Started by the dotnet host (dotnet run, a test run), or with no launcher built: the host runs the copy.
            string? sdkHost = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            info.FileName = self ?? (string.IsNullOrEmpty(sdkHost) ? "dotnet" : sdkHost);
            info.ArgumentList.Add(library);
        }
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return info;
    }
}
