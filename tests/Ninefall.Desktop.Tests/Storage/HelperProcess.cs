using System;
using System.Diagnostics;
using System.IO;
using System.Text;
using System.Threading.Tasks;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>The helper program Ninefall.PrefsWriter, started with "dotnet" from the test's own folder.</summary>
internal sealed class HelperProcess : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    private HelperProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (_errors)
                {
                    _errors.AppendLine(e.Data);
                }
            }
        };
        _process.BeginErrorReadLine();
    }

    public int ExitCode => _process.ExitCode;

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public static HelperProcess Start(string mode, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ninefall.PrefsWriter.dll"));
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        return new HelperProcess(Process.Start(start) ?? throw new InvalidOperationException("the helper did not start"));
    }

    /// <summary>The next line of standard output; null when the program ended without one.</summary>
    public string? ReadLine()
    {
        Task<string?> line = _process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout))
        {
            throw new TimeoutException($"the helper printed nothing for {StartTimeout}; its errors: {Errors}");
        }

        return line.Result;
    }

    /// <summary>Kills the program at once (SIGKILL on Unix) and returns the whole lines it printed since the last read.</summary>
    public string[] KillAndReadRest()
    {
        _process.Kill();
        return WaitAndReadRest();
    }

    public string[] WaitAndReadRest()
    {
        string rest = _process.StandardOutput.ReadToEnd();
        _process.WaitForExit();
        string[] lines = rest.Split('\n');
        // The last piece is empty after a final line feed, or a line cut short: neither was printed whole.
        return lines[..^1];
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
