using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Ninefall.EndToEnd;

/// <summary>
/// One run of the real desktop program: its own temporary data folder (or another run's, to try a
/// second copy), the X display given (or none), and OpenAL's wave writer in place of a sound device,
/// so everything the game played can be read back from a file. Killed on dispose if still running.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly string _workFolder;
    private readonly string? _display;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();
    private Process? _process;

    /// <param name="display">The X display to open, or null to start with no display at all.</param>
    /// <param name="dataFolder">Another run's data folder to share; null for a fresh one.</param>
    public GameProcess(string? display, string? dataFolder = null)
    {
        _display = display;
        _workFolder = Directory.CreateTempSubdirectory("ninefall-e2e-").FullName;
        DataFolder = dataFolder ?? Path.Combine(_workFolder, "data");
        Directory.CreateDirectory(DataFolder);
        WavePath = Path.Combine(_workFolder, "out.wav");
    }

    public string DataFolder { get; }

    /// <summary>Variables set for the run after the session's own are taken away (a desktop's LANG, say).</summary>
    public Dictionary<string, string> Environment { get; } = new();

    /// <summary>Where OpenAL writes the mixed output of the run, as a RIFF WAVE file.</summary>
    public string WavePath { get; }

    public string PreferencesPath => Path.Combine(DataFolder, "preferences.json");

    public string LogPath => Path.Combine(DataFolder, "logs", "ninefall.log");

    public bool HasExited => Started.HasExited;

    public int ExitCode => Started.ExitCode;

    public string StandardOutput => Read(_output);

    public string StandardError => Read(_errors);

    private Process Started => _process ?? throw new InvalidOperationException("the game has not been started");

    /// <summary>Starts the program these tests were built with.</summary>
    public void Start() => Start(GameBuild.ProgramPath);

    /// <summary>Starts the given build of the program, with more arguments after the data folder.</summary>
    public void Start(string program, params string[] arguments)
    {
        ArgumentNullException.ThrowIfNull(program);
        ArgumentNullException.ThrowIfNull(arguments);
        if (_process is not null)
        {
            throw new InvalidOperationException("the game is already started");
        }

        string audioConfig = Path.Combine(_workFolder, "alsoft.conf");
        File.WriteAllText(audioConfig, $"[general]\ndrivers=wave\n[wave]\nfile={WavePath}\n");

        // A built assembly runs on the dotnet host; a published program (native or not) runs as it is.
        bool assembly = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(assembly ? System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        if (assembly)
        {
            start.ArgumentList.Add(program);
        }
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Nothing from the developer's own session may leak in: the display, the data folder, the
        // sound driver and the desktop's language (a first start speaks it) are all the test's.
        foreach (string variable in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "ALSOFT_DRIVERS", "NINEFALL_DATA_DIR", "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            start.Environment.Remove(variable);
        }

        if (_display is not null)
        {
            start.Environment["DISPLAY"] = _display;
        }

        foreach ((string variable, string value) in Environment)
        {
            start.Environment[variable] = value;
        }

        start.Environment["ALSOFT_CONF"] = audioConfig;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        _process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_errors, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Waits for the program to end; true when it did within the time given.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!Started.WaitForExit(timeout))
        {
            return false;
        }

        // Lets the readers take the last lines the program printed.
        Started.WaitForExit();
        return true;
    }

    /// <summary>Ends the program at once with SIGKILL, as a crash or a power cut would: nothing of it runs after this.</summary>
    public void Kill()
    {
        Started.Kill(entireProcessTree: true);
        Started.WaitForExit();
    }

    /// <summary>What the run said, for failure messages.</summary>
    public string Describe()
    {
        string status = _process is null ? "not started" : _process.HasExited ? $"exited with {_process.ExitCode}" : "running";
        return $"game {status}\n--- stderr ---\n{StandardError}--- stdout ---\n{StandardOutput}";
    }

    public void Dispose()
    {
        if (_process is not null)
        {
            try
            {
                if (!_process.HasExited)
                {
                    _process.Kill(entireProcessTree: true);
                    _process.WaitForExit();
                }
            }
            catch (InvalidOperationException)
            {
                // It ended between the check and the kill.
            }

            _process.Dispose();
        }

        try
        {
            Directory.Delete(_workFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static void Append(StringBuilder builder, string? line)
    {
        if (line is not null)
        {
            lock (builder)
            {
                builder.AppendLine(line);
            }
        }
    }

    private static string Read(StringBuilder builder)
    {
        lock (builder)
        {
            return builder.ToString();
        }
    }
}
