using System;
using System.Globalization;
using Platform;

namespace GameMode.Daily;

/// <summary>
/// The days of the daily game, by the UTC calendar so that every player's day is the same one:
/// each day's number counts from <see cref="FirstDay"/> (#1), and its seed is a fixed function of
/// the date, so the same date gives the same game everywhere without a network.
/// </summary>
public static class DailyDate
{
    public static readonly DateOnly FirstDay = new(2027, 1, 1);

    /// <summary>Today by the game's clock, in UTC.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(Services.Clock.Now.UtcDateTime);

    /// <summary>Today's number; 0 or less while the clock stands before the first day.</summary>
    public static int TodayNumber => NumberOf(Today);

    public static int NumberOf(DateOnly day) => day.DayNumber - FirstDay.DayNumber + 1;

    public static DateOnly DayOf(int number) => FirstDay.AddDays(number - 1);

    /// <summary>The date as the replay header and the logs write it.</summary>
    public static string Text(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The day's seed: SplitMix64's finaliser over the date's yyyymmdd. It must never change, or
    /// the players of one day would play different games; string.GetHashCode differs per process.
    /// </summary>
    public static ulong SeedOf(DateOnly day)
    {
        ulong z = (ulong)(day.Year * 10000 + day.Month * 100 + day.Day) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
