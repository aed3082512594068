/*
 * Draws difficulty charts through the real command line, decodes the PNG and checks single pixels
 * against the expected inks. A ChartLayout built with the same size and level count as the chart
 * turns levels and rates into pixel positions, so the tests hold no coordinates of their own.
 * HasColor searches a column for a curve whose height is not known beforehand, while IsColor tests
 * one exact spot. Blend works out how a translucent ink looks on white.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Tools.Chart;
using SkiaSharp;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class DifficultyChartTests
{
    /// <summary>
    /// Five levels, matching the levels: 5 given to each ChartLayout. The last asks for 500 of one
    /// colour and cannot be passed, which fixes its rate at 0 whatever the bot does.
    /// </summary>
    private static readonly string Levels = TestLevels.Many(
        ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"),
        ("""[ { "type": "SingleColor", "count": 9 } ]""", 3, 12, "{}"),
        ("""[ { "type": "StaticBlock" } ]""", 3, 16, """{ "4,8": "RemoveStatic" }"""),
        ("""[ { "type": "Vertical", "count": 2 } ]""", 3, 18, "{}"),
        ("""[ { "type": "SingleColor", "count": 500 } ]""", 3, 6, "{}"));

    [Theory]
    [InlineData(900, 500, false)]
    [InlineData(1600, 900, true)]
    public void The_chart_has_the_size_asked_for_and_a_curve_through_every_level(int width, int height, bool campaign)
    {
        using var file = new TempLevelFile(Levels);
        string chart = Path.ChangeExtension(file.Path, ".png");
        string[] args = ["levels", "playtest", "--file", file.Path, "--runs", "3", "--workers", "1", "--chart", chart, "--chart-size", $"{width}x{height}"];

        (int code, string stdout, string stderr) = PlaytestWorkersTests.Run(campaign ? [.. args, "--campaign"] : args);

        Assert.Equal("", stderr);
        Assert.Equal(0, code);
        Assert.EndsWith($"chart: {chart}\n", stdout, StringComparison.Ordinal);
        using SKBitmap picture = SKBitmap.Decode(chart);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        var layout = new ChartLayout(width, height, levels: 5);
        for (int slot = 0; slot < 5; slot++)
        {
            // At each level's column the curve passes somewhere between 0 % and 100 %.
            int x = (int)layout.X(slot);
            Assert.True(HasColor(picture, x, layout.Rates, ChartInk.EmptyBoard), $"no empty-board curve at level {slot + 1}");
            // Checked both ways: the campaign ink must appear in each level's column with
            // --campaign and be absent without it.
            Assert.Equal(campaign, HasColor(picture, x, layout.Rates, ChartInk.Campaign));
        }
        // The last level cannot be passed: the curve ends on the 0 % line.
        Assert.True(IsColor(picture.GetPixel((int)layout.X(4), (int)layout.RateY(0)), ChartInk.EmptyBoard));
    }

    [Fact]
    public void Each_rate_has_an_error_bar_to_the_ends_of_its_interval_and_a_target_band_lies_behind_its_level()
    {
        using var file = new TempLevelFile(Levels);
        // Targets name levels from 1, while ChartLayout.X counts slots from 0, so "5" here is slot
        // 4 below.
        using var targets = new TempLevelFile("""{ "levels": { "5": [0.7, 0.9] } }""");
        string chart = Path.ChangeExtension(file.Path, ".png");

        (int code, _, string stderr) = PlaytestWorkersTests.Run(
            "levels", "playtest", "--file", file.Path, "--runs", "3", "--workers", "1", "--chart", chart, "--targets", targets.Path);

        Assert.Equal((0, ""), (code, stderr));
        using SKBitmap picture = SKBitmap.Decode(chart);
        // No --chart-size is passed, so this must equal the command's default size.
        var layout = new ChartLayout(1600, 900, levels: 5);
        // The last level passes 0 of 3 times: its interval runs from 0 to 56 %.
        int x = (int)layout.X(4);
        double high = Ninefall.Tools.Playtest.WilsonInterval.Of(0, 3).High;
        SKColor bar = Blend(ChartInk.EmptyBoard, ChartPanels.ErrorBarAlpha);
        // Half of 0.56 is 0.28, a height well above the curve's end at 0 %, so only the error bar
        // can colour it. The next check, at about 0.60, lies past the bar's end and still under
        // the target band, which starts at 0.7.
        Assert.True(IsColor(picture.GetPixel(x, (int)layout.RateY(high / 2)), bar), $"{picture.GetPixel(x, (int)layout.RateY(high / 2))}");
        Assert.True(IsColor(picture.GetPixel(x, (int)layout.RateY(high + 0.04)), SKColors.White));
        // Four tenths of a step left of the column is clear of the error bar but still within the
        // level's band. There 0.8 falls inside the target and 0.95 above it; the same spot beside
        // level 4, which has no target, stays white.
        int beside = (int)(layout.X(4) - layout.Step * 0.4f);
        Assert.True(IsColor(picture.GetPixel(beside, (int)layout.RateY(0.8)), ChartInk.Target));
        Assert.True(IsColor(picture.GetPixel(beside, (int)layout.RateY(0.95)), SKColors.White));
        Assert.True(IsColor(picture.GetPixel((int)(layout.X(3) - layout.Step * 0.4f), (int)layout.RateY(0.8)), SKColors.White));
    }

    [Fact]
    public void A_chart_that_cannot_be_written_is_reported_with_status_2_after_the_table()
    {
        using var file = new TempLevelFile(Levels);
        // The folder must not exist, since that is what makes the write fail. The table is still
        // expected on stdout.
        string chart = Path.Combine(Path.GetTempPath(), "no-such-folder-9f", "chart.png");

        (int code, string stdout, string stderr) = PlaytestWorkersTests.Run("levels", "playtest", "--file", file.Path, "--runs", "1", "--workers", "1", "--chart", chart);

        Assert.Equal(2, code);
        Assert.StartsWith("greedy bot, 1 runs a level, seed 1\n", stdout, StringComparison.Ordinal);
        Assert.StartsWith($"levels playtest: cannot write the chart {chart}: ", stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// Scans from 2 pixels above the plot to just past its bottom, so a curve lying on the 0 % or
    /// 100 % edge is found too. With Top 50 and Height 300 it reads rows 48 to 351.
    /// </summary>
    private static bool HasColor(SKBitmap picture, int x, SKRect plot, SKColor color) =>
        Enumerable.Range((int)plot.Top - 2, (int)plot.Height + 4).Any(y => IsColor(picture.GetPixel(x, y), color));

    /// <summary>
    /// The colour seen when the ink is laid over white with the given alpha. A channel of 100 at
    /// alpha 51 gives (5100 + 52020) / 255 = 224; alpha 255 returns the ink itself and alpha 0
    /// white.
    /// </summary>
    private static SKColor Blend(SKColor color, byte alpha)
    {
        byte Over(byte channel) => (byte)Math.Round((channel * alpha + 255 * (255 - alpha)) / 255.0);
        return new SKColor(Over(color.Red), Over(color.Green), Over(color.Blue));
    }

    /// <summary>
    /// Each channel may differ by up to 3, so 252 matches 255 and 251 does not. Alpha is not
    /// compared.
    /// </summary>
    private static bool IsColor(SKColor pixel, SKColor color) =>
        Math.Abs(pixel.Red - color.Red) <= 3 && Math.Abs(pixel.Green - color.Green) <= 3 && Math.Abs(pixel.Blue - color.Blue) <= 3;
}
