using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player.Stats;

public sealed class GameStatsTests
{
    private const int LevelCount = 5;
    private const int Today = 40;

    private readonly HeadlessServices _world = GameWorld.UseHeadless();
    private readonly GameStats _stats = new();

    private StatsSnapshot Read() => StatsSnapshot.Read(_world.Preferences, LevelCount, Today);

    private void PlayEndless(params int[] scores)
    {
        foreach (int score in scores)
        {
            _stats.BeginGame();
            _stats.RecordGameEnd(StatsMode.Endless, score);
        }
    }

    [Fact]
    public void Endless_games_give_the_best_median_average_and_buckets()
    {
        PlayEndless(40, 120, 600, 70);

        StatsSnapshot stats = Read();
        Assert.Equal(4, stats.EndlessGames);
        Assert.Equal(600, stats.BestScore);
        Assert.Equal(95d, stats.MedianScore);
        Assert.Equal(207.5d, stats.AverageScore);
        Assert.Equal(new[] { 1, 1, 1, 0, 1, 0, 0, 0 }, stats.Histogram);
    }

    [Fact]
    public void A_revived_endless_game_is_counted_once_with_its_last_score()
    {
        PlayEndless(10);
        _stats.BeginGame();
        _stats.RecordGameEnd(StatsMode.Endless, 40);
        // Revived: the same game ends again, further on.
        _stats.RecordGameEnd(StatsMode.Endless, 300);

        StatsSnapshot stats = Read();
        Assert.Equal(2, stats.EndlessGames);
        Assert.Equal(new[] { 1, 0, 0, 1, 0, 0, 0, 0 }, stats.Histogram);
        Assert.Equal(155d, stats.MedianScore);
        Assert.Equal(155d, stats.AverageScore);
        Assert.Equal(300, stats.BestScore);
    }

    [Fact]
    public void Every_end_of_a_level_counts_even_within_one_game()
    {
        _stats.BeginGame();
        _stats.RecordGameEnd(StatsMode.Level, 5);
        _stats.RecordGameEnd(StatsMode.Level, 9);
        _stats.BeginGame();
        _stats.RecordGameEnd(StatsMode.Daily, 9);

        StatsSnapshot stats = Read();
        Assert.Equal((2, 1, 0), (stats.LevelGames, stats.DailyGames, stats.EndlessGames));
        Assert.Null(stats.BestScore);
        Assert.Null(stats.MedianScore);
        Assert.Null(stats.AverageScore);
    }

    [Fact]
    public void The_median_is_of_the_latest_games_and_the_average_of_all()
    {
        PlayEndless(Enumerable.Range(0, GameStats.RecentScoreLimit + 50).ToArray());

        StatsSnapshot stats = Read();
        Assert.Equal(GameStats.RecentScoreLimit, _world.Preferences.GetString(GameStats.EndlessRecentScoresKey).Split(',').Length);
        Assert.Equal(149.5d, stats.MedianScore);
        Assert.Equal(124.5d, stats.AverageScore);
    }

    [Fact]
    public void Blocks_add_up_and_the_longest_combo_is_kept_across_games_and_a_game_left_half_way()
    {
        _stats.BeginGame();
        _stats.NoteRemoved(3);
        _stats.NoteCombo(2);
        _stats.NoteCombo(5);
        _stats.NoteCombo(1);
        _stats.NoteRemoved(4);
        _stats.RecordGameEnd(StatsMode.Level, 0);
        _stats.BeginGame();
        _stats.NoteCombo(3);
        _stats.NoteRemoved(6);
        // Left for home: no game counted, its blocks still are.
        _stats.Flush();

        StatsSnapshot stats = Read();
        Assert.Equal((13, 5, 1), (stats.BlocksRemoved, stats.LongestCombo, stats.LevelGames));
    }

    // One damaged entry reads as its default with a log line naming it; every other entry still
    // counts. A damaged total is made again from the latest scores, here all of them: the same average.
    [Theory]
    [InlineData("GamesPlayed_Level", "text", "many", "level", "0")]
    [InlineData("LongestCombo", "float", "2.5", "combo", "0")]
    [InlineData("BlocksRemoved", "int", "-7", "blocks", "0")]
    [InlineData("EndlessScoreBucket_100", "text", "x", "buckets", "1 0 0 0 1 0 0 0")]
    [InlineData("EndlessRecentScores", "text", "40,zz,600,-3", "median", "320")]
    [InlineData("EndlessScoreTotal", "text", "12e4", "average", "253.3")]
    [InlineData("EndlessScoreTotal", "int", "760", "average", "253.3")]
    [InlineData("DailyStreak", "text", "4", "streak", "0")]
    public void A_damaged_entry_falls_back_alone_with_a_log_line(string key, string kind, string value, string field, string expected)
    {
        _stats.BeginGame();
        _stats.RecordGameEnd(StatsMode.Level, 0);
        _stats.NoteCombo(4);
        _stats.NoteRemoved(12);
        PlayEndless(40, 120, 600);
        _world.Preferences.SetInt(DailyRecord.StreakKey, 6);
        _world.Preferences.SetInt(DailyRecord.LastScoredDayKey, Today);
        Dictionary<string, string> healthy = Describe(Read());

        Store(key, kind, value);
        Dictionary<string, string> read = Describe(Read());

        Assert.Equal(expected, read[field]);
        Assert.All(healthy.Keys.Where(k => k != field), k => Assert.Equal(healthy[k], read[k]));
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_total_is_made_again_from_the_latest_scores_on_the_next_game()
    {
        PlayEndless(40, 120, 600);
        _world.Preferences.SetString(GameStats.EndlessScoreTotalKey, "garbage");

        PlayEndless(100);

        Assert.Equal("860", _world.Preferences.GetString(GameStats.EndlessScoreTotalKey));
        Assert.Equal(215d, Read().AverageScore);
    }

    // Levels up to the one being played (or the last attempted), the passed ones marked.
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(0, "0:2", "1:2:no")]
    [InlineData(2, "0:1 1:3", "1:1:yes 2:3:yes 3:0:no")]
    [InlineData(1, "0:1 3:2", "1:1:yes 2:0:no 3:0:no 4:2:no")]
    [InlineData(5, "0:1 4:2", "1:1:yes 2:0:yes 3:0:yes 4:0:yes 5:2:yes")]
    [InlineData(9, "", "1:0:yes 2:0:yes 3:0:yes 4:0:yes 5:0:yes")]
    public void The_level_chart_reaches_the_level_being_played(int gameLevel, string attempts, string expected)
    {
        _world.Preferences.SetInt(User.GameLevelKey, gameLevel);
        foreach (string entry in attempts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(':');
            _world.Preferences.SetInt(string.Format(CultureInfo.InvariantCulture, User.LevelAttemptCountKeyFormat, parts[0]), int.Parse(parts[1], CultureInfo.InvariantCulture));
        }

        StatsSnapshot stats = Read();
        Assert.Equal(expected, string.Join(' ', stats.Levels.Select(l => $"{l.Level + 1}:{l.Attempts}:{(l.Passed ? "yes" : "no")}")));
        Assert.Equal(Math.Min(gameLevel, LevelCount), stats.LevelsPassed);
    }

    private void Store(string key, string kind, string value)
    {
        switch (kind)
        {
            case "int":
                _world.Preferences.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            case "float":
                _world.Preferences.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
                break;
            default:
                _world.Preferences.SetString(key, value);
                break;
        }
    }

    private static Dictionary<string, string> Describe(StatsSnapshot stats) => new()
    {
        ["endless"] = stats.EndlessGames.ToString(CultureInfo.InvariantCulture),
        ["best"] = stats.BestScore?.ToString(CultureInfo.InvariantCulture) ?? "none",
        ["level"] = stats.LevelGames.ToString(CultureInfo.InvariantCulture),
        ["combo"] = stats.LongestCombo.ToString(CultureInfo.InvariantCulture),
        ["blocks"] = stats.BlocksRemoved.ToString(CultureInfo.InvariantCulture),
        ["buckets"] = string.Join(' ', stats.Histogram),
        ["median"] = stats.MedianScore?.ToString(CultureInfo.InvariantCulture) ?? "none",
        ["average"] = stats.AverageScore?.ToString("0.#", CultureInfo.InvariantCulture) ?? "none",
        ["streak"] = stats.DailyStreak.ToString(CultureInfo.InvariantCulture),
    };

    // The daily game ends a streak once a day passes without its scored attempt; the page says the same.
    [Theory]
    [InlineData(Today, 5)]
    [InlineData(Today - 1, 5)]
    [InlineData(Today - 2, 0)]
    public void The_daily_streak_shown_is_the_one_standing_today(int lastScored, int shown)
    {
        _world.Preferences.SetInt(DailyRecord.StreakKey, 5);
        _world.Preferences.SetInt(DailyRecord.BestStreakKey, 3);
        _world.Preferences.SetInt(DailyRecord.LastScoredDayKey, lastScored);

        StatsSnapshot stats = Read();

        Assert.Equal(shown, stats.DailyStreak);
        Assert.Equal(5, stats.DailyBestStreak);
    }
}
