using System;
using System.IO;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// A file that only grows, one whole record at a time: opened at the first append (its folder made
/// then), each record written straight through with no buffer, and a record cut short by a crash
/// ended before the next one starts. The file and its folders lie in the data folder; a link in the
/// place of either is refused (<see cref="NoFollowFile"/>), which gives the file up. With a size cap
/// the file is renamed to <see cref="PreviousPath"/> (replacing the one before) when a record would pass it.
/// The first failure gives the file up for the rest of the run: the stream is closed so that nothing
/// can fail a second time, <c>givenUp</c> is told once, and later records are dropped. Never throws.
/// One caller at a time; the owners hold their own lock.
/// </summary>
internal sealed class AppendOnlyFile : IDisposable
{
    private readonly string _root;
    private readonly Action<Exception> _givenUp;
    private readonly long _maxBytes;
    private FileStream? _file;
    private long _length;

    /// <param name="relativePath">The file's place in the data folder; <paramref name="previousRelativePath"/> likewise.</param>
    public AppendOnlyFile(DataFolder folder, string relativePath, Action<Exception> givenUp, long maxBytes = long.MaxValue, string? previousRelativePath = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(relativePath);
        _root = folder.Path;
        FilePath = folder.PathOf(relativePath);
        _givenUp = givenUp ?? throw new ArgumentNullException(nameof(givenUp));
        _maxBytes = maxBytes;
        PreviousPath = previousRelativePath is null ? null : folder.PathOf(previousRelativePath);
    }

    public string FilePath { get; }

    /// <summary>Where the file goes when it reaches the cap; without one it grows without a cap.</summary>
    public string? PreviousPath { get; }

    public bool IsGivenUp { get; private set; }

    /// <summary>Appends the record; false when it was not written (now or since an earlier failure).</summary>
    public bool Append(ReadOnlySpan<byte> record)
    {
        if (IsGivenUp)
        {
            return false;
        }
        try
        {
            FileStream file = _file ??= Open();
            if (PreviousPath is not null && _length > 0 && _length + record.Length > _maxBytes)
            {
                file = Rotate();
            }
            file.Write(record);
            _length += record.Length;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            GiveUp(exception);
            return false;
        }
    }

    public void Dispose() => CloseQuietly();

    private FileStream Open()
    {
        NoFollowFile.CreateFolder(_root, Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
        FileStream file = NoFollowFile.Open(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        try
        {
            _length = file.Length;
            file.Seek(0, SeekOrigin.End);
            if (_length > 0)
            {
                file.Seek(-1, SeekOrigin.End);
                if (file.ReadByte() != '\n')
                {
                    file.WriteByte((byte)'\n');
                    _length++;
                }
            }
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private FileStream Rotate()
    {
        CloseQuietly();
        File.Move(FilePath, PreviousPath!, overwrite: true);
        return _file = Open();
    }

    private void GiveUp(Exception exception)
    {
        IsGivenUp = true;
        CloseQuietly();
        _givenUp(exception);
    }

    private void CloseQuietly()
    {
        FileStream? file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered, so nothing is lost; a close that fails must not fail the caller too.
        }
    }
}
