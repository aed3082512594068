using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text;

namespace Ninefall.EndToEnd;

/// <summary>
/// A private virtual X display for the tests: Xvfb picks a free display number itself and reports it
/// on a descriptor, so parallel runs and a developer's own desktop are never touched.
/// </summary>
public sealed class XvfbSession : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process _server;
    private readonly string _numberFile;
    private readonly StringBuilder _errors = new();

    public XvfbSession()
    {
        _numberFile = Path.Combine(Path.GetTempPath(), $"ninefall-xvfb-{Guid.NewGuid():N}.display");
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // exec keeps one process: the one we kill is the server itself.
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(
            $"exec Xvfb -displayfd 3 -screen 0 {ScreenWidth}x{ScreenHeight}x24 -nolisten tcp 3>\"$1\"");
        start.ArgumentList.Add("xvfb");
        start.ArgumentList.Add(_numberFile);
        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _server.OutputDataReceived += (_, e) => Keep(e.Data);
        _server.ErrorDataReceived += (_, e) => Keep(e.Data);
        _server.BeginOutputReadLine();
        _server.BeginErrorReadLine();

        try
        {
            Display = Poll.Until(ReadDisplay, StartTimeout)
                ?? throw new TimeoutException($"Xvfb reported no display number in {StartTimeout}: {Errors}");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The display name for DISPLAY, such as ":3".</summary>
    public string Display { get; }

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

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // It ended on its own between the check and the kill.
        }

        _server.Dispose();
        File.Delete(_numberFile);
    }

    private string? ReadDisplay()
    {
        if (_server.HasExited)
        {
            // Stop waiting: the constructor reports why.
            throw new InvalidOperationException(
                $"Xvfb ended with status {_server.ExitCode} (tools/install-test-deps.sh installs it): {Errors}");
        }

        string text = File.Exists(_numberFile) ? File.ReadAllText(_numberFile) : "";
        // The number is written whole and followed by a line feed once the server accepts clients.
        return text.EndsWith('\n') && int.TryParse(text.AsSpan().Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? ":" + number : null;
    }

    private void Keep(string? line)
    {
        if (line is not null)
        {
            lock (_errors)
            {
                _errors.AppendLine(line);
            }
        }
    }
}
