using System;
using System.Collections.Generic;
using System.Globalization;
using Platform;

/// <summary>
/// The player's statistics, written to the preference store when a game ends: games by mode, the
/// endless scores (best, total, buckets, the latest ones for the median), the longest combo and
/// the blocks removed. What a game does meanwhile (blocks, combos) is tallied in memory and written
/// with its end, so a frame costs no write. An endless or daily game revived after its game over is
/// the same game: its next game over replaces the score counted, it is not counted twice.
/// </summary>
public sealed class GameStats
{
    public const string GamesPlayedKeyFormat = "GamesPlayed_{0}";
    public const string EndlessBestScoreKey = "EndlessBestScore";
    public const string EndlessScoreTotalKey = "EndlessScoreTotal";
    public const string EndlessRecentScoresKey = "EndlessRecentScores";
    public const string LongestComboKey = "LongestCombo";
    public const string BlocksRemovedKey = "BlocksRemoved";

    /// <summary>The median is taken over this many of the latest endless games.</summary>
    public const int RecentScoreLimit = 200;

    private int _blocksRemoved;
    private int _longestCombo;
    private int? _countedScore;

    private static StoredStats Store => new(Services.Preferences);

    public static string GamesPlayedKey(StatsMode mode) =>
        string.Format(CultureInfo.InvariantCulture, GamesPlayedKeyFormat, mode);

    /// <summary>A new game starts: what the last one left untold is written, and it is a game of its own.</summary>
    public void BeginGame()
    {
        Flush();
        _countedScore = null;
    }

    /// <summary>A group of this many blocks was removed in the running game.</summary>
    public void NoteRemoved(int blocks) => _blocksRemoved = (int)Math.Min((long)_blocksRemoved + Math.Max(0, blocks), int.MaxValue);

    /// <summary>The running combo reached <paramref name="combo"/>.</summary>
    public void NoteCombo(int combo) => _longestCombo = Math.Max(_longestCombo, combo);

    /// <summary>
    /// A game ended with <paramref name="score"/>: an endless game over, a daily game over, a
    /// level passed or lost. Counts the game (an endless or daily game revived since it was counted
    /// only has its score replaced) and writes the tallies.
    /// </summary>
    public void RecordGameEnd(StatsMode mode, int score)
    {
        score = Math.Max(0, score);
        StoredStats store = Store;
        bool revived = mode != StatsMode.Level && _countedScore is not null;
        if (!revived)
        {
            store.Add(GamesPlayedKey(mode), 1);
        }
        if (mode == StatsMode.Endless)
        {
            if (_countedScore is int counted)
            {
                ReplaceEndlessScore(store, counted, score);
            }
            else
            {
                AddEndlessScore(store, score);
            }
            store.Raise(EndlessBestScoreKey, score);
        }
        if (mode != StatsMode.Level)
        {
            _countedScore = score;
        }
        Flush();
    }

    /// <summary>Writes the blocks and the combo tallied since the last write (a game left half-way, say).</summary>
    public void Flush()
    {
        if (_blocksRemoved == 0 && _longestCombo == 0)
        {
            return;
        }
        StoredStats store = Store;
        if (_blocksRemoved > 0)
        {
            store.Add(BlocksRemovedKey, _blocksRemoved);
        }
        store.Raise(LongestComboKey, _longestCombo);
        _blocksRemoved = 0;
        _longestCombo = 0;
    }

    private static void AddEndlessScore(StoredStats store, int score)
    {
        store.Add(ScoreHistogram.Key(ScoreHistogram.BucketOf(score)), 1);
        List<int> recent = store.Scores(EndlessRecentScoresKey);
        long others = store.Total(EndlessScoreTotalKey) ?? Estimate(store, recent);
        recent.Add(score);
        if (recent.Count > RecentScoreLimit)
        {
            recent.RemoveRange(0, recent.Count - RecentScoreLimit);
        }
        store.SetScores(EndlessRecentScoresKey, recent);
        store.SetTotal(EndlessScoreTotalKey, others + score);
    }

    private static void ReplaceEndlessScore(StoredStats store, int counted, int score)
    {
        int from = ScoreHistogram.BucketOf(counted);
        int to = ScoreHistogram.BucketOf(score);
        if (from != to)
        {
            store.Add(ScoreHistogram.Key(from), -1);
            store.Add(ScoreHistogram.Key(to), 1);
        }
        List<int> recent = store.Scores(EndlessRecentScoresKey);
        if (recent.Count > 0)
        {
            recent.RemoveAt(recent.Count - 1);
        }
        long others = store.Total(EndlessScoreTotalKey) - counted ?? Estimate(store, recent);
        recent.Add(score);
        store.SetScores(EndlessRecentScoresKey, recent);
        store.SetTotal(EndlessScoreTotalKey, others + score);
    }

    // A total that cannot be read is made again from the other games' latest scores at their
    // average, so that the average stays a sound one rather than starting from nothing.
    private static long Estimate(StoredStats store, IReadOnlyList<int> others)
    {
        int games = Math.Max(0, store.Count(GamesPlayedKey(StatsMode.Endless)) - 1);
        if (others.Count == 0)
        {
            return 0L;
        }
        long sum = 0;
        foreach (int each in others)
        {
            sum += each;
        }
        return (long)Math.Round(sum / (double)others.Count * games);
    }
}
