using System;
using System.Collections.Generic;
using System.Globalization;
using Common;
using Platform;

/// <summary>
/// Reads and writes the statistics' entries in the preference store, one entry at a time: an entry
/// of the wrong kind or out of range reads as its sound default with one log line, and the
/// others are untouched by it.
/// </summary>
public sealed class StoredStats
{
    public const string Tag = "Stats";

    private readonly IPreferenceStore _store;

    public StoredStats(IPreferenceStore store)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>A count or a record: 0 when absent, of another kind or below zero.</summary>
    public int Count(string key)
    {
        if (!_store.HasKey(key))
        {
            return 0;
        }
        int value = _store.GetInt(key, int.MinValue);
        if (value == int.MinValue)
        {
            SLog.E(Tag, $"{key} is not a whole number; it counts as 0");
            return 0;
        }
        if (value < 0)
        {
            SLog.E(Tag, $"{key} is {value}, below zero; it counts as 0");
            return 0;
        }
        return value;
    }

    /// <summary>Adds to a count, held at the largest int instead of wrapping.</summary>
    public void Add(string key, long amount) => _store.SetInt(key, Saturate(Count(key) + amount));

    /// <summary>Keeps the larger of the stored record and <paramref name="value"/>.</summary>
    public void Raise(string key, int value)
    {
        if (value > Count(key))
        {
            _store.SetInt(key, value);
        }
    }

    /// <summary>A large total kept as text, since it may pass the int range; null when absent or unreadable.</summary>
    public long? Total(string key)
    {
        if (!_store.HasKey(key))
        {
            return 0;
        }
        string text = _store.GetString(key, string.Empty);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long total))
        {
            return total;
        }
        SLog.E(Tag, $"{key} is not a whole number of zero or more");
        return null;
    }

    public void SetTotal(string key, long total) =>
        _store.SetString(key, Math.Max(0L, total).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A list of scores kept as one text, oldest first: the readable ones in order, a piece that is
    /// not a score left out with one log line for the entry.
    /// </summary>
    public List<int> Scores(string key)
    {
        var scores = new List<int>();
        string text = _store.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return scores;
        }
        int skipped = 0;
        foreach (string piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int score))
            {
                scores.Add(score);
            }
            else
            {
                skipped++;
            }
        }
        if (skipped > 0)
        {
            SLog.E(Tag, $"{key}: {skipped} piece(s) were not scores and are left out");
        }
        return scores;
    }

    public void SetScores(string key, IReadOnlyList<int> scores) =>
        _store.SetString(key, string.Join(',', scores));

    private static int Saturate(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);
}
