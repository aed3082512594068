using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The player's preferences in <c>preferences.json</c> of the data folder, rewritten atomically at
/// every change. A damaged file is never lost: every entry that reads whole is kept, the file as it
/// was is set aside under a dated name before anything replaces it, and a <see cref="DataRecoveryNotice"/>
/// is stored so the game can tell the player. A write that fails keeps the value in memory, logs
/// once per run of failures and is retried at the next change. Main thread only.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "preferences.json";
    public const string DamagedPrefix = "preferences.damaged-";
    private const string Tag = "Preferences";

    private readonly ILogSink _log;
    private readonly IClock _clock;
    private readonly string _folder;
    private readonly Action<DataRecoveryNotice>? _onRecovered;
    private bool _setAsidePending;
    private byte[]? _damagedCopy;
    private (int Recovered, int Lost)? _pendingNotice;
    private bool _storingNotice;
    private bool _failing;

    /// <param name="onRecovered">Told once when a damaged file was set aside and its notice stored (the release build's one line).</param>
    public FilePreferenceStore(DataFolder folder, ILogSink log, IClock clock, Action<DataRecoveryNotice>? onRecovered = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _onRecovered = onRecovered;
        _folder = folder.Path;
        FilePath = folder.PathOf(FileName);
        RemoveStaleTemporaries();
        LoadFromDisk();
        if (RecoveredThisRun is not null)
        {
            // The recovered entries and the notice are kept at once, not at the game's first change.
            OnChanged();
        }
    }

    public string FilePath { get; }

    /// <summary>The notice this start stored for a damaged file, or null.</summary>
    public DataRecoveryNotice? RecoveredThisRun { get; private set; }

    /// <summary>
    /// Why no save could land in the folder, or null: a folder standing under the file's name or its
    /// temporary file's name makes every write fail, however often it is tried.
    /// </summary>
    public static string? ObstructionIn(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = folder.PathOf(FileName);
        foreach (string place in new[] { path, AtomicFile.TemporaryPathOf(path) })
        {
            if (Directory.Exists(place))
            {
                return $"a folder named {Path.GetFileName(place)} stands where the preferences are saved (move it away)";
            }
        }

        return null;
    }

    /// <summary>
    /// Why this game must leave the folder's preferences alone, or null: a newer game wrote them, and
    /// reading them as damaged would set aside and replace what that game keeps. A file that cannot be
    /// read is left to the store, which treats it as damaged.
    /// </summary>
    public static string? NewerVersionIn(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(folder.PathOf(FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return PreferenceFileFormat.VersionOf(bytes) is int version && version > PreferenceFileFormat.Version
            ? $"its {FileName} was saved by a newer version of Ninefall (preferences version {version}; this one reads version " +
                $"{PreferenceFileFormat.Version}) and is left as it is"
            : null;
    }

    protected override void OnChanged()
    {
        if (_storingNotice)
        {
            return;
        }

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
            StartSettingAside($"{FilePath} cannot be read ({exception.Message}), the game starts from defaults", 0, DataRecoveryNotice.LostUnknown);
            return;
        }

        PreferenceFileContent? content = PreferenceFileFormat.Parse(bytes, out string problem);
        if (content is null)
        {
            StartSettingAside($"{FilePath} is damaged ({problem}), the game starts from defaults", 0, DataRecoveryNotice.LostUnknown);
            return;
        }

        Load(content.Values);
        if (content.IsDamaged)
        {
            KeepWhatReadWhole(content, bytes);
        }
    }

    private void KeepWhatReadWhole(PreferenceFileContent content, byte[] bytes)
    {
        foreach (string entry in content.SkippedEntries)
        {
            _log.Error($"{Tag} -> left out a damaged entry of {FilePath}: {entry}");
        }

        int recovered = content.Values.Keys.Count(key => !DataRecoveryNotice.IsNoticeKey(key));
        (string what, int lost) = content.BreaksOff is null
            ? ($"{FilePath} had {content.SkippedEntries.Count} damaged entries; {recovered} entries were recovered", content.SkippedEntries.Count)
            : ($"{FilePath} is damaged part-way ({content.BreaksOff}); {recovered} entries were recovered, what followed is lost", DataRecoveryNotice.LostUnknown);
        // The file stays in use; a copy keeps it as it was once the next write replaces it.
        _damagedCopy = bytes;
        StartSettingAside(what, recovered, lost);
    }

    private void StartSettingAside(string what, int recovered, int lost)
    {
        _setAsidePending = true;
        _pendingNotice = (recovered, lost);
        TrySetAsideAtStart(what);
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
            // Gone meanwhile: nothing is left to keep, nor to tell.
            _setAsidePending = false;
            _pendingNotice = null;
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
        StoreNotice(Path.GetFileName(aside));
        return aside;
    }

    /// <summary>Puts the notice among the values; the write that follows keeps it.</summary>
    private void StoreNotice(string damagedCopyName)
    {
        if (_pendingNotice is not { } counts)
        {
            return;
        }

        var notice = new DataRecoveryNotice(damagedCopyName, counts.Recovered, counts.Lost);
        _storingNotice = true;
        try
        {
            notice.WriteTo(this);
        }
        finally
        {
            _storingNotice = false;
        }

        _pendingNotice = null;
        RecoveredThisRun = notice;
        _onRecovered?.Invoke(notice);
    }

    private string UnusedDamagedPath()
    {
        string stamp = _clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(_folder, $"{DamagedPrefix}{stamp}.json");
        for (int n = 2; Path.Exists(path); n++)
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
