using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Common;

/// <summary>
/// The replays kept in the data folder, newest first, for the replay list. The host names the
/// folder; none (scenes, tests that set none) lists nothing. A file that does not read is listed
/// as damaged, never skipped silently and never thrown past the caller.
/// </summary>
public static class StoredReplays
{
    public const string Extension = ".jsonl";

    /// <summary>The stamp the recorder names a file by, from the start of the name (in UTC).</summary>
    private const string NameStamp = "yyyyMMdd-HHmmss-fff";

    /// <summary>The folder the recorder writes to; none lists nothing.</summary>
    public static string? Folder { get; set; }

    public static List<ReplaySummary> List()
    {
        if (Folder is not { } folder || !Directory.Exists(folder))
        {
            return [];
        }
        try
        {
            return Directory.GetFiles(folder, "*" + Extension)
                .Select(Summarise)
                .OrderByDescending(r => r.Started)
                .ThenByDescending(r => r.Name, StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SLog.E(ReplayRecorder.Tag, $"the stored replays cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>What the list shows of one file; a damaged one says what is wrong and is listed all the same.</summary>
    public static ReplaySummary Summarise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string name = Path.GetFileName(path);
        DateTime started = StartOf(path, name);
        try
        {
            ReplayFile file = ReplayReader.ReadFile(path);
            int score = file.End?.Score ?? (file.Rounds.Count > 0 ? file.Rounds[^1].Score : 0);
            return new ReplaySummary(path, name, started, file.Header.Mode, file.Header.Level, score, file.Rounds.Count, file.End is not null, Daily: file.Header.Daily);
        }
        catch (ReplayFileException e)
        {
            return new ReplaySummary(path, name, started, null, 0, 0, 0, false, e.Problem, e.Message);
        }
    }

    // The name's stamp is the game's start; a file renamed by hand falls back on its time on disk.
    private static DateTime StartOf(string path, string name)
    {
        if (name.Length >= NameStamp.Length &&
            DateTime.TryParseExact(name.AsSpan(0, NameStamp.Length), NameStamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime stamp))
        {
            return stamp;
        }
        try
        {
            return File.GetLastWriteTimeUtc(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }
}
