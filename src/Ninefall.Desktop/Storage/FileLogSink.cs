using System;
using System.Globalization;
using System.IO;
using System.Text;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The development build's debug log: every line to standard error and to <c>logs/ninefall.log</c>
/// in the data folder, with a UTC timestamp and the level. Above the size cap the file is renamed to
/// <c>ninefall.1.log</c> (replacing the one before) and a new one begun. A log file that cannot be
/// written is given up for the run with one line on standard error. Never throws into the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "ninefall.log";
    public const string PreviousFileName = "ninefall.1.log";
    public const long DefaultMaxBytes = 5 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly TextWriter _console;
    private readonly AppendOnlyFile _file;

    public FileLogSink(DataFolder folder, IClock clock, TextWriter? console = null, long maxBytes = DefaultMaxBytes)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _console = console ?? Console.Error;
        _file = new AppendOnlyFile(folder, Path.Combine(FolderName, FileName), GiveUp, maxBytes, Path.Combine(FolderName, PreviousFileName));
    }

    public string FilePath => _file.FilePath;

    public void Info(string line) => Write("INFO ", line);

    public void Error(string line) => Write("ERROR", line);

    public void Dispose()
    {
        lock (_gate)
        {
            _file.Dispose();
        }
    }

    private void Write(string level, string line)
    {
        lock (_gate)
        {
            string stamp = _clock.Now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
            string entry = Entry(stamp, level, line ?? "");
            WriteToConsole(entry);
            _file.Append(Utf8.GetBytes(entry));
        }
    }

    // Every line passes here on its way out, whoever wrote it. A message of several lines (an
    // event with its properties) keeps its lines, but each one starts with this call's time and
    // level, so a stored value holding a line break cannot forge a line of another level; every
    // other control character is escaped, so none reaches the terminal.
    private static string Entry(string stamp, string level, string line)
    {
        if (!line.Contains('\n', StringComparison.Ordinal))
        {
            return $"{stamp} {level} {OneLineText.EscapeKeepingTabs(line)}\n";
        }
        var entry = new StringBuilder();
        foreach (string part in line.Split('\n'))
        {
            entry.Append(stamp).Append(' ').Append(level).Append(' ').Append(OneLineText.EscapeKeepingTabs(part)).Append('\n');
        }
        return entry.ToString();
    }

    private void GiveUp(Exception exception) =>
        WriteToConsole($"Log file {FilePath} cannot be written ({exception.Message}); logging to standard error only from now on.\n");

    private void WriteToConsole(string entry)
    {
        try
        {
            _console.Write(entry);
            _console.Flush();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A closed standard error must not stop the game; the file still gets the line.
        }
    }
}
