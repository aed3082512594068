/*
 * Checks TimeUtil.Timestamp against the headless clock, which tests set or move by hand. The
 * timestamp must depend on the instant alone, not on the clock's offset, and must follow the clock
 * backwards.
 */
using System;
using System.Globalization;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class ClockTimestampTests
{
    [Theory]
    [InlineData("2026-01-01T12:00:00Z")]
    [InlineData("2024-02-29T23:59:59Z")]
    [InlineData("2000-01-01T00:00:00Z")]
    [InlineData("1970-01-01T00:00:01Z")]
    [InlineData("2037-12-31T18:30:45.75Z")]
    public void One_instant_gives_the_same_unix_seconds_at_every_clock_offset(string utc)
    {
        HeadlessServices world = GameWorld.UseHeadless();
        DateTimeOffset instant = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture);
        long unixSeconds = instant.ToUnixTimeSeconds();

        foreach (TimeSpan offset in new[] { TimeSpan.Zero, TimeSpan.FromHours(8), TimeSpan.FromHours(-5) })
        {
            // Noon UTC becomes 20:00 at +8 and 07:00 at -5: other wall times, one instant.
            world.Clock.Now = instant.ToOffset(offset);
            Assert.Equal(unixSeconds, TimeUtil.Timestamp);
        }
    }

    [Fact]
    public void Setting_the_clock_back_gives_a_smaller_timestamp()
    {
        HeadlessServices world = GameWorld.UseHeadless();
        int start = TimeUtil.Timestamp;

        world.Clock.Now -= TimeSpan.FromHours(1);
        int hourBack = TimeUtil.Timestamp;
        world.Clock.Advance(TimeSpan.FromSeconds(-90));
        int furtherBack = TimeUtil.Timestamp;
        world.Clock.AdvanceSeconds(-0.5);

        Assert.Equal(start - 3600, hourBack);
        Assert.Equal(hourBack - 90, furtherBack);
        // Fractions are dropped, so half a second back from a whole second already shows the
        // second before: 100.0 becomes 99.5 and reads 99.
        Assert.Equal(furtherBack - 1, TimeUtil.Timestamp);
    }
}
