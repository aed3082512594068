/*
 * Starts a command-line tool on a given X display, collects its output and enforces a time limit.
 * Run reports whatever exit status came back, while Check builds on it and turns any status but 0
 * into an exception.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Ninefall.EndToEnd;

/// <summary>Runs one of the X tools (xdotool, import) against a display and returns what it printed.</summary>
internal static class ExternalTool
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static ToolResult Run(string program, string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            // Process.Start throws Win32Exception when the program is missing or not executable;
            // the new message names the script that installs it.
            throw new InvalidOperationException(
                $"{program} cannot be run ({exception.Message}); tools/install-test-deps.sh installs it.", exception);
        }

        using (process)
        {
            var output = new MemoryStream();
            // Both pipes are drained while the tool runs; a tool that filled an unread pipe would
            // block and never exit. Output is kept as bytes because it need not be text.
            Task copy = process.StandardOutput.BaseStream.CopyToAsync(output);
            Task<string> errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                throw new TimeoutException($"{program} {string.Join(' ', arguments)} did not finish in {Timeout}");
            }

            // Exit does not mean the pipe has been read to its end, so the copy is awaited before
            // ToArray, or the last bytes could be missing.
            copy.Wait(Timeout);
            return new ToolResult(process.ExitCode, output.ToArray(), errors.Result);
        }
    }

    /// <summary>Runs the tool and fails unless it exits with status 0.</summary>
    public static ToolResult Check(string program, string display, params string[] arguments)
    {
        ToolResult result = Run(program, display, arguments);
        if (result.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"{program} {string.Join(' ', arguments)} failed with status {result.ExitCode}: {result.Errors}");
        }

        return result;
    }
}
