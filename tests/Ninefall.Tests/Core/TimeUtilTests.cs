/*
 * Fixes TimeUtil.Timestamp by setting the headless clock to given moments and comparing whole
 * seconds. Equal instants written in different time zones must give one number, as the pairs for
 * 1970 and 2026 show.
 */
using System;
using System.Globalization;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class TimeUtilTests
{
    /// <summary>
    /// Fractions are cut toward zero: 1.999 gives 1, and 1.5 seconds before 1970 gives -1 where
    /// rounding down would give -2. The last row is the greatest second an int can hold.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00+00:00", 0)]
    [InlineData("1970-01-01T08:00:00+08:00", 0)]
    [InlineData("1969-12-31T19:00:00-05:00", 0)]
    [InlineData("1970-01-01T05:30:01.999+05:30", 1)]
    [InlineData("1969-12-31T23:59:58.5+00:00", -1)]
    [InlineData("2026-01-01T12:00:00+00:00", 1767268800)]
    [InlineData("2026-01-01T20:00:00+08:00", 1767268800)]
    [InlineData("2038-01-19T03:14:07+00:00", int.MaxValue)]
    public void The_timestamp_is_whole_utc_seconds_since_1970_whatever_the_time_zone(string now, int expected)
    {
        HeadlessServices world = GameWorld.UseHeadless();
        world.Clock.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);

        Assert.Equal(expected, TimeUtil.Timestamp);
    }
}
