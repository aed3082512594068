using System;
using System.Diagnostics;
using System.IO;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>
/// The game's own program, run from beside the tests with no display to open: a start that gets past
/// its checks of the command line stops at "no display" and never opens a window.
/// </summary>
internal sealed record GameProcess(int ExitCode, string Output, string[] ErrorLines)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static GameProcess Run(string dataDir, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ninefall.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (string display in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" })
        {
            start.Environment.Remove(display);
        }
        // Whatever gets through never reaches the player's own folder.
        start.Environment["NINEFALL_DATA_DIR"] = dataDir;

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Limit}");
        }
        return new GameProcess(process.ExitCode, output, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
