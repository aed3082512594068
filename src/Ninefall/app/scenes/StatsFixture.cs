using System.Globalization;
using Platform;

/// <summary>
/// The statistics of the scene browser's player, some way into the game: endless games spread
/// over the score buckets, attempts at the levels up to the fixture's, a few daily games.
/// Written through the statistics' own recording, as real games write them.
/// </summary>
public static class StatsFixture
{
    /// <summary>The endless games' scores, oldest first; the best is the fixture's best score.</summary>
    public static readonly int[] EndlessScores =
    {
        12, 38, 44, 61, 75, 90, 96, 120, 160, 175, 190, 210, 230, 240, 260, 300, 340, 380, 420, 450,
        480, 520, 610, 700, 820, 940, 1100, 1300, 1500, 1900, 2700, 3100, SceneFixture.MaxScore,
    };

    /// <summary>Attempts ended at each level from the first; all but the last passed (the fixture's level is the last).</summary>
    public static readonly int[] LevelAttempts = { 1, 1, 2, 1, 3, 1, 2, 4, 1, 2, 5, 3 };

    public const int DailyGames = 15;
    public const int DailyStreak = 4;
    public const int DailyBestStreak = 11;
    public const int LongestCombo = 9;
    public const int BlocksRemoved = 4821;

    public static void Write(IPreferenceStore store)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        var stats = new GameStats();
        foreach (int score in EndlessScores)
        {
            stats.BeginGame();
            stats.RecordGameEnd(StatsMode.Endless, score);
        }
        for (int level = 0; level < LevelAttempts.Length; level++)
        {
            store.SetInt(string.Format(CultureInfo.InvariantCulture, User.LevelAttemptCountKeyFormat, level), LevelAttempts[level]);
            for (int attempt = 0; attempt < LevelAttempts[level]; attempt++)
            {
                stats.RecordGameEnd(StatsMode.Level, 0);
            }
        }
        for (int day = 0; day < DailyGames; day++)
        {
            stats.BeginGame();
            stats.RecordGameEnd(StatsMode.Daily, 0);
        }
        stats.NoteCombo(LongestCombo);
        stats.NoteRemoved(BlocksRemoved);
        stats.Flush();
        store.SetInt(DailyRecord.StreakKey, DailyStreak);
        store.SetInt(DailyRecord.BestStreakKey, DailyBestStreak);
        // The streak stands: today's attempt is scored.
        store.SetInt(DailyRecord.LastScoredDayKey, GameMode.Daily.DailyDate.TodayNumber);
    }

    /// <summary>A player who has played nothing yet: no statistics, no level attempted or passed.</summary>
    public static void WriteFresh(IPreferenceStore store)
    {
        System.ArgumentNullException.ThrowIfNull(store);
        store.SetInt(User.GameLevelKey, 0);
    }
}
