using System;
using System.Globalization;
using System.IO;
using System.Text;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The development build's debug log: every line to standard error and to <c>logs/ninefall.log</c>
/// in the data folder, with a UTC timestamp and the level. Above the size cap the file is renamed to
/// <c>ninefall.1.log</c> (replacing the one before) and a new one begun. Never throws into the game.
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
    private readonly long _maxBytes;
    private readonly string _folder;
    private FileStream? _file;
    private bool _failing;

    public FileLogSink(DataFolder folder, IClock clock, TextWriter? console = null, long maxBytes = DefaultMaxBytes)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _console = console ?? Console.Error;
        _maxBytes = maxBytes;
        _folder = folder.PathOf(FolderName);
        FilePath = Path.Combine(_folder, FileName);
    }

    public string FilePath { get; }

    public void Info(string line) => Write("INFO ", line);

    public void Error(string line) => Write("ERROR", line);

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(string level, string line)
    {
        lock (_gate)
        {
            string stamp = _clock.Now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
            string entry = $"{stamp} {level} {line}\n";
            WriteToConsole(entry);
            WriteToFile(Utf8.GetBytes(entry));
        }
    }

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

    private void WriteToFile(byte[] entry)
    {
        try
        {
            FileStream file = _file ??= Open();
            if (file.Length > 0 && file.Length + entry.Length > _maxBytes)
            {
                file = Rotate();
            }

            file.Write(entry);
            file.Flush();
            _failing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _file?.Dispose();
            _file = null;
            if (!_failing)
            {
                _failing = true;
                WriteToConsole($"Log file {FilePath} cannot be written ({exception.Message}); logging to standard error only until it can.\n");
            }
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(_folder);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private FileStream Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(FilePath, Path.Combine(_folder, PreviousFileName), overwrite: true);
        return _file = Open();
    }
}
