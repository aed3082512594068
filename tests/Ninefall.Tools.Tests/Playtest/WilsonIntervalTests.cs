/*
 * Pins the interval computed for a pass rate to known bounds, and checks that it tightens with
 * more plays and refuses impossible counts.
 */
using System;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class WilsonIntervalTests
{
    /// <summary>
    /// For 10 of 20 the bounds lie evenly about 0.5; for 0 of 20 the low bound stops at 0 while the
    /// high one is still 0.1611.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, 0.1611)]
    [InlineData(10, 20, 0.2993, 0.7007)]
    [InlineData(20, 20, 0.8389, 1)]
    [InlineData(1, 1, 0.2065, 1)]
    [InlineData(3, 10, 0.1078, 0.6032)]
    [InlineData(95, 100, 0.8882, 0.9785)]
    // No plays tell nothing of the rate.
    [InlineData(0, 0, 0, 1)]
    public void The_interval_is_the_wilson_score_interval_at_95_percent(int passes, int runs, double low, double high)
    {
        WilsonInterval interval = WilsonInterval.Of(passes, runs);

        Assert.Equal(low, interval.Low, 4);
        Assert.Equal(high, interval.High, 4);
    }

    [Fact]
    public void The_interval_narrows_as_plays_are_added()
    {
        // Both rates are one half, so only the number of plays can change the width.
        Assert.True(WilsonInterval.Of(40, 80).Width < WilsonInterval.Of(10, 20).Width);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(-1, 2)]
    public void A_count_that_is_no_rate_is_refused(int passes, int runs)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WilsonInterval.Of(passes, runs));
    }
}
