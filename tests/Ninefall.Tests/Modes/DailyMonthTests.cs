using System;
using UI.Popup;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class DailyMonthTests
{
    [Theory]
    // January 2027 begins on a Friday, February on a Monday; a leap February has 29 days.
    [InlineData(2027, 1, 4, 31)]
    [InlineData(2027, 2, 0, 28)]
    [InlineData(2028, 2, 1, 29)]
    [InlineData(2027, 8, 6, 31)]
    public void Weeks_start_on_monday_and_the_cells_around_the_month_are_empty(int year, int month, int lead, int days)
    {
        var grid = new DailyMonth(year, month);

        Assert.Null(grid.DayAt(lead - 1));
        Assert.Equal(new DateOnly(year, month, 1), grid.DayAt(lead));
        Assert.Equal(new DateOnly(year, month, days), grid.DayAt(lead + days - 1));
        Assert.Null(grid.DayAt(lead + days));
    }

    [Theory]
    [InlineData(2026, 12, "2027-03-10", false)]
    [InlineData(2027, 1, "2027-03-10", true)]
    [InlineData(2027, 3, "2027-03-10", true)]
    [InlineData(2027, 4, "2027-03-10", false)]
    [InlineData(2027, 1, "2026-06-01", false)]
    // A clock as far forward as it goes: the month after it cannot be shown, and says so without failing.
    [InlineData(10000, 1, "9999-12-31", false)]
    [InlineData(9999, 12, "9999-12-31", true)]
    public void The_arrows_reach_the_months_from_the_first_day_to_today(int year, int month, string today, bool playable)
    {
        var now = DateOnly.Parse(today, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(playable, new DailyMonth(year, month).HasPlayable(now));
    }
}
