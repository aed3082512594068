/*
 * Checks how the statistics page turns numbers into short bar labels and level attempts into
 * captioned, coloured bars, by calling the static helpers directly without starting an app.
 */
using System.Linq;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class StatsPageTests
{
    // At most four characters, never more than the count: a bar's room holds no more.
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1250, "1.2k")]
    [InlineData(9999, "9.9k")]
    [InlineData(10_000, "10k")]
    [InlineData(999_999, "999k")]
    [InlineData(1_000_000, "1M")]
    [InlineData(9_999_999, "9.9M")]
    [InlineData(999_999_999, "999M")]
    [InlineData(int.MaxValue, "2.1B")]
    public void A_bar_shows_its_count_in_at_most_four_characters(int count, string shown)
    {
        // Digits are cut off, not rounded: 1250 gives 1.2k and 9999 gives 9.9k. A decimal appears
        // only below ten units, so 10,000 is 10k and 999,999 is 999k.
        Assert.Equal(shown, BarChart.Compact(count));
    }

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(3, 2, "1:P 2:P 3:N")]
    [InlineData(14, 13, "5:P 6:P 7:P 8:P 9:P 10:P 11:P 12:P 13:P 14:N")]
    public void The_level_chart_shows_the_latest_levels_reached_with_the_passed_ones_marked(int levels, int passed, string expected)
    {
        // Levels count from 0 but captions from 1. With 14 levels only the last ten remain,
        // captions 5 to 14. Unpassed levels get 1200 attempts, so their label becomes 1k+.
        var attempts = Enumerable.Range(0, levels).Select(l => new LevelAttempts(l, l < passed ? 1 : 1200, l < passed)).ToList();

        var bars = PopStats.LevelBars(attempts);

        Assert.Equal(expected, string.Join(' ', bars.Select(b => $"{b.Caption}:{(b.Color == PopStats.PassedBar ? "P" : "N")}")));
        Assert.All(bars, b => Assert.Equal(b.Value < 1000 ? "1" : "1k+", b.ValueText));
    }
}
