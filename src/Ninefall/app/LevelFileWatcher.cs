using System;
using System.IO;
using Common;
using GameMode.LevelGame;

/// <summary>
/// Development builds: reads a designer's level file again when it changes on disk, so the next
/// level entered plays the new one while the level in play goes on with the levels it began with.
/// It looks at the file's time and size on the game's clock, on the main thread. A file that stops
/// reading well keeps the last good levels, with one log line and one notice until it reads again.
/// </summary>
public sealed class LevelFileWatcher
{
    public const string Tag = "Level File";

    /// <summary>Seconds of game time between two looks at the file.</summary>
    public const float PollSeconds = 1f;

    private readonly string _path;
    private readonly Action _notify;
    private readonly Timer _timer;
    private (DateTime Written, long Length) _seen;
    private bool _toldOfFailure;

    public LevelFileWatcher(string path, Action notify)
    {
        _path = path ?? throw new ArgumentNullException(nameof(path));
        _notify = notify ?? throw new ArgumentNullException(nameof(notify));
        _seen = Stamp();
        _timer = new Timer(PollSeconds, -1, Poll);
    }

    public void Stop() => _timer.Pause();

    /// <summary>Reads the file again if its time or size differs from the last look.</summary>
    public void Poll()
    {
        (DateTime Written, long Length) stamp = Stamp();
        if (stamp == _seen)
        {
            return;
        }
        _seen = stamp;
        LevelFileRead read = LevelFileReader.Read(_path);
        if (read.Config is { } config)
        {
            PuzzleGame.Config = config;
            _toldOfFailure = false;
            SLog.D(Tag, $"{_path} read again: {config.Levels!.Count} levels; the next level entered plays them");
            return;
        }
        if (_toldOfFailure)
        {
            return;
        }
        _toldOfFailure = true;
        SLog.E(Tag, $"{_path} cannot be played ({read.Problem}); the last good levels are kept");
        _notify();
    }

    // A file that is gone or cannot be looked at is a change too, so its return is read again.
    private (DateTime, long) Stamp()
    {
        try
        {
            var file = new FileInfo(_path);
            return file.Exists ? (file.LastWriteTimeUtc, file.Length) : (DateTime.MinValue, -1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (DateTime.MinValue, -2);
        }
    }
}
