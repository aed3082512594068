using System;
using System.Globalization;
using System.IO;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The player's preferences in <c>preferences.json</c> of the data folder, rewritten atomically at
/// every change. A damaged file is never lost: it is set aside under a dated name before anything
/// replaces it. A write that fails keeps the value in memory, logs once per run of failures and is
/// retried at the next change. Main thread only.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "preferences.json";
    public const string DamagedPrefix = "preferences.damaged-";
    private const string Tag = "Preferences";

    private readonly ILogSink _log;
    private readonly IClock _clock;
    private readonly string _folder;
    private bool _setAsidePending;
    private byte[]? _damagedCopy;
    private bool _failing;

    public FilePreferenceStore(DataFolder folder, ILogSink log, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _folder = folder.Path;
        FilePath = folder.PathOf(FileName);
        RemoveStaleTemporaries();
        LoadFromDisk();
    }

    public string FilePath { get; }

    protected override void OnChanged()
    {
        try
        {
            if (_setAsidePending)
            {
                FinishSettingAside();
            }

            AtomicFile.Replace(FilePath, PreferenceFileFormat.Serialize(Values));
            if (_failing)
            {
                _failing = false;
                _log.Info($"{Tag} -> {FilePath} is written again");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                _failing = true;
                _log.Error($"{Tag} -> cannot write {FilePath}: {exception.Message}; " +
                    "changes are kept in memory and written at the next change that succeeds");
            }
        }
    }

    private void LoadFromDisk()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _setAsidePending = true;
            TrySetAsideAtStart($"{FilePath} cannot be read ({exception.Message}), the game starts from defaults");
            return;
        }

        PreferenceFileContent? content = PreferenceFileFormat.Parse(bytes, out string problem);
        if (content is null)
        {
            _setAsidePending = true;
            TrySetAsideAtStart($"{FilePath} is damaged ({problem}), the game starts from defaults");
            return;
        }

        Load(content.Values);
        if (content.SkippedEntries.Count > 0)
        {
            foreach (string entry in content.SkippedEntries)
            {
                _log.Error($"{Tag} -> left out a damaged entry of {FilePath}: {entry}");
            }

            // The file stays in use; a copy keeps the left-out entries once the next write replaces it.
            _damagedCopy = bytes;
            _setAsidePending = true;
            TrySetAsideAtStart($"{FilePath} had {content.SkippedEntries.Count} damaged entries, the others are kept");
        }
    }

    private void TrySetAsideAtStart(string what)
    {
        bool copy = _damagedCopy is not null;
        string aside;
        try
        {
            aside = Path.GetFileName(SetAside());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{Tag} -> {what}; it cannot be set aside ({exception.Message}), " +
                "so it is left in place and nothing is written until it can be");
            return;
        }

        // Outside the try: only a failure to set the file aside may say that it was not.
        _log.Error($"{Tag} -> {what}; " + (copy ? $"a copy was kept as {aside}" : $"it was set aside as {aside}"));
    }

    /// <summary>A damaged file that could not be set aside at start goes before the first write replaces it.</summary>
    private void FinishSettingAside()
    {
        if (_damagedCopy is null && !File.Exists(FilePath))
        {
            // Gone meanwhile: nothing is left to keep.
            _setAsidePending = false;
            return;
        }

        string aside = SetAside();
        _log.Info($"{Tag} -> the damaged preferences are now kept as {Path.GetFileName(aside)}");
    }

    /// <summary>Moves the damaged file, or writes its copy, under an unused dated name.</summary>
    private string SetAside()
    {
        string aside = UnusedDamagedPath();
        if (_damagedCopy is not null)
        {
            AtomicFile.Replace(aside, _damagedCopy);
        }
        else
        {
            File.Move(FilePath, aside, overwrite: false);
            AtomicFile.SyncFolderOf(FilePath);
        }

        _setAsidePending = false;
        _damagedCopy = null;
        return aside;
    }

    private string UnusedDamagedPath()
    {
        string stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(_folder, $"{DamagedPrefix}{stamp}.json");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(_folder, $"{DamagedPrefix}{stamp}-{n}.json");
        }

        return path;
    }

    /// <summary>A crash between writing and renaming leaves a temporary file; it never holds the truth.</summary>
    private void RemoveStaleTemporaries()
    {
        try
        {
            foreach (string stale in Directory.EnumerateFiles(_folder, "preferences*" + AtomicFile.TemporarySuffix))
            {
                File.Delete(stale);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover is harmless: the next write truncates it.
        }
    }
}
