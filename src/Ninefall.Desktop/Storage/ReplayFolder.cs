using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Common;
using Platform;

namespace Ninefall.Desktop.Storage;

/// <summary>
/// The <c>replays/</c> folder of the data folder: each game a file named for the time it started
/// and its mode (<c>20270103-142501-123-Unlimited.jsonl</c>), pruned at start to the newest games
/// and the best of each mode (<see cref="ReplayRetention"/>).
/// </summary>
public sealed class ReplayFolder
{
    public const string FolderName = "replays";
    public const string Extension = StoredReplays.Extension;

    private readonly DataFolder _folder;
    private readonly IClock _clock;

    public ReplayFolder(DataFolder folder, IClock clock)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public string Path => _folder.PathOf(FolderName);

    /// <summary>A new game's file; throws an <see cref="IOException"/> at the first line when the folder cannot take it.</summary>
    public IReplaySink Open(ReplayStart start)
    {
        ArgumentNullException.ThrowIfNull(start);
        string name = _clock.Now.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + start.Mode + Extension;
        return new FileReplaySink(_folder, System.IO.Path.Combine(FolderName, name));
    }

    /// <summary>Removes the replays no longer kept; returns how many. A folder that cannot be read or is a link is left alone with one log line.</summary>
    public int Prune()
    {
        try
        {
            if (!Directory.Exists(Path))
            {
                return 0;
            }
            if (NoFollowFile.IsLink(Path))
            {
                SLog.E(ReplayRecorder.Tag, $"{Path} is a link: stored replays are not pruned");
                return 0;
            }
            List<string> remove = ReplayRetention.ToRemove(Directory.GetFiles(Path, "*" + Extension).Select(Summarise));
            foreach (string name in remove)
            {
                File.Delete(System.IO.Path.Combine(Path, name));
            }
            return remove.Count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SLog.E(ReplayRecorder.Tag, $"stored replays are not pruned: {e.Message}");
            return 0;
        }
    }

    private static StoredReplay Summarise(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        try
        {
            ReplayFile file = ReplayReader.ReadFile(path);
            int score = file.End?.Score ?? (file.Rounds.Count > 0 ? file.Rounds[^1].Score : 0);
            return new StoredReplay(name, file.Header.Mode, score);
        }
        catch (ReplayFileException)
        {
            // A damaged replay is kept while it is among the newest, and never counts as a best game.
            return new StoredReplay(name, null, 0);
        }
    }
}
