using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Common;
using Platform;

/// <summary>
/// The daily game's stored values: the streak of consecutive days whose scored attempt was played,
/// the best streak, the last scored day (by its number, 0 for none), the best daily score and the
/// days played at all (scored or practice), for the calendar. A stored value that cannot be one
/// (of another kind, out of range) reads as its sound default, with a log line.
/// </summary>
public static class DailyRecord
{
    public const string Tag = "Daily";
    public const string StreakKey = "DailyStreak";
    public const string BestStreakKey = "DailyBestStreak";
    public const string LastScoredDayKey = "DailyLastScoredDay";
    public const string BestScoreKey = "DailyBestScore";
    public const string PlayedDaysKey = "DailyPlayedDays";

    /// <summary>More days than a list of played days can hold honestly (some 270 years of them).</summary>
    private const int MaxSpannedDays = 100_000;

    private static IPreferenceStore Prefs => Services.Preferences;

    public static int LastScoredDay => ReadCount(LastScoredDayKey);

    public static int BestStreak => Math.Max(ReadCount(BestStreakKey), ReadCount(StreakKey));

    public static int BestScore => ReadCount(BestScoreKey);

    /// <summary>The streak as it stands on day <paramref name="today"/>: ended (0) once a day has passed without its scored attempt.</summary>
    public static int StreakOn(int today) => Standing(ReadCount(StreakKey), LastScoredDay, today);

    /// <summary>A stored streak as it stands on day <paramref name="today"/>, its last scored day being <paramref name="lastScored"/>.</summary>
    public static int Standing(int streak, int lastScored, int today) => lastScored >= today - 1 ? streak : 0;

    /// <summary>Whether an attempt started on <paramref name="today"/> would be the day's scored one: once a day, and never on a day at or before the last scored one (a clock set back).</summary>
    public static bool CanScore(int today) => today >= 1 && today > LastScoredDay;

    /// <summary>Counts the scored attempt of <paramref name="today"/>, growing the streak when yesterday's was played; false, changing nothing, when the day cannot score.</summary>
    public static bool ScoreAttempt(int today)
    {
        if (!CanScore(today))
        {
            return false;
        }
        int streak = LastScoredDay == today - 1 ? ReadCount(StreakKey) + 1 : 1;
        int best = Math.Max(BestStreak, streak);
        Prefs.SetInt(StreakKey, streak);
        Prefs.SetInt(BestStreakKey, best);
        Prefs.SetInt(LastScoredDayKey, today);
        EventCenter.Invoke(HomeView.EventKeys.RefreshView);
        return true;
    }

    /// <summary>Keeps a scored attempt's score when it is the best daily one.</summary>
    public static void OfferScore(int score)
    {
        if (score > BestScore)
        {
            Prefs.SetInt(BestScoreKey, score);
        }
    }

    public static bool WasPlayed(int day) => PlayedDays().Contains(day);

    public static void MarkPlayed(int day)
    {
        SortedSet<int> days = PlayedDays();
        if (day >= 1 && days.Add(day))
        {
            Prefs.SetString(PlayedDaysKey, WriteDays(days));
        }
    }

    /// <summary>The days played, stored as ascending runs ("1-5,7,9-12"); damage loses the list, not the game.</summary>
    public static SortedSet<int> PlayedDays()
    {
        string text = Prefs.GetString(PlayedDaysKey, string.Empty);
        SortedSet<int>? days = ReadDays(text);
        if (days is null)
        {
            SLog.E(Tag, $"{PlayedDaysKey} \"{text}\" is not a list of days; the calendar starts afresh");
            Prefs.DeleteKey(PlayedDaysKey);
            return new SortedSet<int>();
        }
        return days;
    }

    internal static SortedSet<int>? ReadDays(string text)
    {
        var days = new SortedSet<int>();
        if (text.Length == 0)
        {
            return days;
        }
        // Runs that overlap again and again would take ages to read; a list a player can have is far shorter.
        long spanned = 0;
        foreach (string run in text.Split(','))
        {
            string[] ends = run.Split('-');
            if (ends.Length > 2 || !TryDay(ends[0], out int from))
            {
                return null;
            }
            int to = from;
            if (ends.Length == 2 && (!TryDay(ends[1], out to) || to < from || to - from > 100_000))
            {
                return null;
            }
            spanned += to - from + 1;
            if (spanned > MaxSpannedDays)
            {
                return null;
            }
            for (int day = from; day <= to; day++)
            {
                days.Add(day);
            }
        }
        return days;
    }

    internal static string WriteDays(IEnumerable<int> days)
    {
        var text = new StringBuilder();
        int start = 0;
        int last = 0;
        foreach (int day in days)
        {
            if (start != 0 && day == last + 1)
            {
                last = day;
                continue;
            }
            AppendRun(text, start, last);
            start = last = day;
        }
        AppendRun(text, start, last);
        return text.ToString();
    }

    private static void AppendRun(StringBuilder text, int start, int last)
    {
        if (start == 0)
        {
            return;
        }
        if (text.Length > 0)
        {
            text.Append(',');
        }
        text.Append(start.ToString(CultureInfo.InvariantCulture));
        if (last > start)
        {
            text.Append('-').Append(last.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static bool TryDay(string text, out int day) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out day) && day >= 1;

    // A count of days or points: a stored value of another kind or below zero reads as 0.
    private static int ReadCount(string key)
    {
        if (!Prefs.HasKey(key))
        {
            return 0;
        }
        int value = Prefs.GetInt(key, int.MinValue);
        if (value == int.MinValue && Prefs.GetInt(key, 0) == 0)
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
}
