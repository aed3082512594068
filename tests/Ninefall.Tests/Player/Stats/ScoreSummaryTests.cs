using System;
using System.Linq;
using Xunit;

namespace Ninefall.Tests.Player.Stats;

public sealed class ScoreSummaryTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("7", 7d)]
    [InlineData("9 1", 5d)]
    [InlineData("3 1 2", 2d)]
    [InlineData("10 0 5 6", 5.5d)]
    [InlineData("4 4 4 100000", 4d)]
    [InlineData("2147483647 2147483647", 2147483647d)]
    public void The_median_is_the_middle_score_or_the_mean_of_the_two_middle_ones(string scores, double? median)
    {
        int[] list = scores.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        Assert.Equal(median, ScoreSummary.Median(list));
    }

    [Theory]
    [InlineData(0L, 0, null)]
    [InlineData(10L, 4, 2.5d)]
    [InlineData(0L, 3, 0d)]
    [InlineData(6_000_000_000L, 2, 3_000_000_000d)]
    public void The_average_is_the_total_over_the_games_and_none_without_games(long total, int games, double? average)
    {
        Assert.Equal(average, ScoreSummary.Average(total, games));
    }
}
