using System;
using GameMode.Daily;

namespace UI.Popup;

/// <summary>
/// One month of the calendar as its grid shows it: weeks from Monday, the cells before the 1st
/// and after the last day empty, and which days may be played (from the first day up to today).
/// </summary>
public sealed record DailyMonth(int Year, int Month)
{
    public const int Columns = 7;
    public const int Rows = 6;

    public DateOnly First => new(Year, Month, 1);

    public int Days => DateTime.DaysInMonth(Year, Month);

    /// <summary>The cells left empty before the 1st: Monday is the first column.</summary>
    public int Lead => ((int)First.DayOfWeek + 6) % Columns;

    public static DailyMonth Of(DateOnly day) => new(day.Year, day.Month);

    /// <summary>The date in cell <paramref name="cell"/> (0 at the top left), or null for an empty cell.</summary>
    public DateOnly? DayAt(int cell)
    {
        int day = cell - Lead + 1;
        return day >= 1 && day <= Days ? new DateOnly(Year, Month, day) : null;
    }

    public DailyMonth Previous => Month == 1 ? new(Year - 1, 12) : new(Year, Month - 1);

    public DailyMonth Next => Month == 12 ? new(Year + 1, 1) : new(Year, Month + 1);

    /// <summary>A day may be played from the first day up to today.</summary>
    public static bool IsPlayable(DateOnly day, DateOnly today) => day >= DailyDate.FirstDay && day <= today;

    /// <summary>Whether any of the month's days may be played, so the arrows stop at the months that have one; the month after the calendar's last (a clock set as far forward as it goes) has none.</summary>
    public bool HasPlayable(DateOnly today) =>
        Year <= DateOnly.MaxValue.Year && First <= today && new DateOnly(Year, Month, Days) >= DailyDate.FirstDay;
}
