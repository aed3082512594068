using System;
using System.IO;

namespace Ninefall.Desktop.Tests;

/// <summary>The dotnet host running these tests, so that a child process uses the same runtime.</summary>
internal static class DotnetHost
{
    public static string Path()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
        {
            return host;
        }
        string? current = Environment.ProcessPath;
        return current is not null && System.IO.Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
