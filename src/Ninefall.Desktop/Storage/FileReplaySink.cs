using System;
using System.IO;
using System.Text;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// A game's replay file in the data folder, appended a line at a time. Each line goes straight
/// through to the file, so a game killed half-way leaves every round it had played; a file that
/// cannot be written throws, and the recorder gives recording up.
/// </summary>
internal sealed class FileReplaySink : IReplaySink
{
    private readonly AppendOnlyFile _file;
    private Exception? _failure;

    public FileReplaySink(DataFolder folder, string relativePath)
    {
        _file = new AppendOnlyFile(folder, relativePath, e => _failure = e);
    }

    public string FilePath => _file.FilePath;

    public void WriteLine(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!_file.Append(Encoding.UTF8.GetBytes(line + "\n")))
        {
            throw new IOException($"{_file.FilePath} cannot be written: {_failure?.Message ?? "given up earlier"}", _failure);
        }
    }

    // Nothing is buffered here: every line is already with the system when WriteLine returns.
    public void Flush()
    {
    }

    public void Close() => _file.Dispose();
}
