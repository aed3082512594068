using System;
using System.Collections.Generic;
using System.Globalization;
using Platform;

/// <summary>Everything the statistics page shows, read from the store at once.</summary>
public sealed record StatsSnapshot(
    int EndlessGames,
    int LevelGames,
    int DailyGames,
    int? BestScore,
    double? MedianScore,
    double? AverageScore,
    IReadOnlyList<int> Histogram,
    IReadOnlyList<LevelAttempts> Levels,
    int LongestCombo,
    int BlocksRemoved,
    int LevelsPassed,
    int DailyStreak,
    int DailyBestStreak)
{
    public bool HasEndlessGames => EndlessGames > 0;

    public bool HasLevelAttempts => Levels.Count > 0;

    /// <summary>
    /// Reads the statistics, each entry on its own. The median is that of the latest
    /// <see cref="GameStats.RecentScoreLimit"/> endless games; the average is over all of them. The
    /// levels are those up to the furthest reached or attempted, of <paramref name="levelCount"/>.
    /// The daily streak is the one standing on day number <paramref name="today"/>: a day passed
    /// without its scored attempt has ended it, as the daily game counts it.
    /// </summary>
    public static StatsSnapshot Read(IPreferenceStore preferences, int levelCount, int today)
    {
        var store = new StoredStats(preferences);
        int endless = store.Count(GameStats.GamesPlayedKey(StatsMode.Endless));
        List<int> recent = store.Scores(GameStats.EndlessRecentScoresKey);
        long total = store.Total(GameStats.EndlessScoreTotalKey) ?? RecentSum(recent) * endless / Math.Max(1, recent.Count);
        int passed = Math.Clamp(store.Count(User.GameLevelKey), 0, Math.Max(0, levelCount));
        int streak = store.Count(DailyRecord.StreakKey);
        int standing = DailyRecord.Standing(streak, store.Count(DailyRecord.LastScoredDayKey), today);
        return new StatsSnapshot(
            endless,
            store.Count(GameStats.GamesPlayedKey(StatsMode.Level)),
            store.Count(GameStats.GamesPlayedKey(StatsMode.Daily)),
            endless > 0 ? store.Count(GameStats.EndlessBestScoreKey) : null,
            ScoreSummary.Median(recent),
            ScoreSummary.Average(total, endless),
            ScoreHistogram.Read(store),
            ReadLevels(store, levelCount, passed),
            store.Count(GameStats.LongestComboKey),
            store.Count(GameStats.BlocksRemovedKey),
            passed,
            standing,
            Math.Max(store.Count(DailyRecord.BestStreakKey), streak));
    }

    // From the first level to the furthest one passed, being played or attempted.
    private static List<LevelAttempts> ReadLevels(StoredStats store, int levelCount, int passed)
    {
        var attempts = new int[Math.Max(0, levelCount)];
        int last = passed < levelCount && passed > 0 ? passed : passed - 1;
        for (int i = 0; i < attempts.Length; i++)
        {
            attempts[i] = store.Count(string.Format(CultureInfo.InvariantCulture, User.LevelAttemptCountKeyFormat, i));
            if (attempts[i] > 0)
            {
                last = Math.Max(last, i);
            }
        }
        var levels = new List<LevelAttempts>(last + 1);
        for (int i = 0; i <= last; i++)
        {
            levels.Add(new LevelAttempts(i, attempts[i], i < passed));
        }
        return levels;
    }

    private static long RecentSum(IReadOnlyList<int> recent)
    {
        long sum = 0;
        foreach (int score in recent)
        {
            sum += score;
        }
        return sum;
    }
}
