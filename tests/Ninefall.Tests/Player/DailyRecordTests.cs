using System;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Player;

public sealed class DailyRecordTests
{
    private readonly HeadlessServices _world = GameWorld.UseHeadless();

    /// <summary>
    /// Each step is a day on which the scored attempt is tried ("+5"), or a day only looked at ("?8"):
    /// the expected streak shown that day, the best streak, and whether the attempt was scored.
    /// </summary>
    [Theory]
    [InlineData("consecutive days grow it", "+5 +6 +7", "1 2 3", "3", "yyy")]
    [InlineData("a missed day ends it", "+5 +6 +8", "1 2 1", "2", "yyy")]
    [InlineData("a day passing without play shows it ended", "+5 +6 ?7 ?8", "1 2 2 0", "2", "yy")]
    [InlineData("the same day twice scores once", "+5 +5 +6", "1 1 2", "2", "yny")]
    [InlineData("a clock set back neither scores nor grows it", "+5 +6 +4 +6 +7", "1 2 2 2 3", "3", "yynny")]
    [InlineData("a clock set before the first day scores nothing", "+0 +-3", "0 0", "0", "nn")]
    [InlineData("the best streak outlives a broken one", "+1 +2 +3 +10 +11", "1 2 3 1 2", "3", "yyyyy")]
    public void The_streak_follows_the_days_whose_scored_attempt_was_played(string rule, string steps, string streaks, string best, string scored)
    {
        string[] days = steps.Split(' ');
        string[] shown = streaks.Split(' ');
        var scoredSeen = string.Empty;
        for (int i = 0; i < days.Length; i++)
        {
            int day = int.Parse(days[i][1..], System.Globalization.CultureInfo.InvariantCulture);
            if (days[i][0] == '+')
            {
                scoredSeen += DailyRecord.ScoreAttempt(day) ? "y" : "n";
            }
            Assert.True(int.Parse(shown[i], System.Globalization.CultureInfo.InvariantCulture) == DailyRecord.StreakOn(day), $"{rule}: step {i + 1} ({days[i]}) shows {DailyRecord.StreakOn(day)}");
        }
        Assert.Equal(scored, scoredSeen);
        Assert.Equal(int.Parse(best, System.Globalization.CultureInfo.InvariantCulture), DailyRecord.BestStreak);
        Assert.Equal(DailyRecord.BestStreak, _world.Preferences.GetInt(DailyRecord.BestStreakKey));
    }

    public enum Damage
    {
        Text,
        Float,
        Negative,
    }

    [Theory]
    [InlineData(DailyRecord.StreakKey, Damage.Text)]
    [InlineData(DailyRecord.StreakKey, Damage.Negative)]
    [InlineData(DailyRecord.LastScoredDayKey, Damage.Float)]
    [InlineData(DailyRecord.LastScoredDayKey, Damage.Negative)]
    [InlineData(DailyRecord.BestStreakKey, Damage.Text)]
    public void A_damaged_value_counts_as_none_with_a_log_line_and_the_next_day_scores(string key, Damage damage)
    {
        switch (damage)
        {
            case Damage.Text:
                _world.Preferences.SetString(key, "seven");
                break;
            case Damage.Float:
                _world.Preferences.SetFloat(key, 6.5f);
                break;
            case Damage.Negative:
                _world.Preferences.SetInt(key, -4);
                break;
        }

        Assert.Equal(0, DailyRecord.StreakOn(7) + DailyRecord.LastScoredDay + DailyRecord.BestStreak);
        Assert.Contains(_world.Log.Lines, line => line.Text.Contains(key, StringComparison.Ordinal));
        Assert.True(DailyRecord.ScoreAttempt(7));
        Assert.Equal(1, DailyRecord.StreakOn(7));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("3", "3")]
    [InlineData("1,2,3,5,7,8,12", "1-3,5,7-8,12")]
    [InlineData("9,1,2", "1-2,9")]
    public void Played_days_are_kept_as_runs(string marked, string stored)
    {
        foreach (string day in marked.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            DailyRecord.MarkPlayed(int.Parse(day, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(stored, _world.Preferences.GetString(DailyRecord.PlayedDaysKey, ""));
        Assert.Equal(marked.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Order(), DailyRecord.PlayedDays());
    }

    [Theory]
    [InlineData("1-3,x")]
    [InlineData("5-2")]
    [InlineData("1--3")]
    [InlineData("0")]
    [InlineData("1-999999999")]
    public void A_damaged_list_of_played_days_starts_afresh_with_a_log_line(string stored)
    {
        _world.Preferences.SetString(DailyRecord.PlayedDaysKey, stored);

        Assert.Empty(DailyRecord.PlayedDays());
        Assert.Contains(_world.Log.Lines, line => line.Text.Contains(DailyRecord.PlayedDaysKey, StringComparison.Ordinal));
        DailyRecord.MarkPlayed(4);
        Assert.Equal("4", _world.Preferences.GetString(DailyRecord.PlayedDaysKey, ""));
    }

    [Fact]
    public void A_list_of_runs_overlapping_again_and_again_is_damage_too()
    {
        _world.Preferences.SetString(DailyRecord.PlayedDaysKey, string.Join(",", Enumerable.Repeat("1-90000", 2000)));

        Assert.Empty(DailyRecord.PlayedDays());
        Assert.Contains(_world.Log.Lines, line => line.Text.Contains(DailyRecord.PlayedDaysKey, StringComparison.Ordinal));
    }
}
