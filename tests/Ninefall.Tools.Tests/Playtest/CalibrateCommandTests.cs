/*
 * Tests the calibration of bots in endless games at two levels: through CalibrateCommand.Play for
 * the scores themselves, and through the whole command line for the printed table and the
 * refusals. Command runs go through PlaytestWorkersTests.Run, which hands back exit code, stdout
 * and stderr. The last test takes BootstrapInterval alone, on fixed samples. Play and the interval
 * are each called twice with equal arguments, so a result that varied between runs would fail
 * here.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class CalibrateCommandTests
{
    private static readonly string Levels = TestLevels.Json("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30);

    [Fact]
    public void Each_bot_plays_the_same_endless_games_again_alike_and_skill_shows_in_the_scores()
    {
        var configs = TestLevels.Parse(Levels);

        // Both calls share configs, so the second also shows that playing leaves nothing behind in
        // them that changes a game.
        var first = CalibrateCommand.Play(configs, games: 4, seed: 3, maxRounds: 80);
        var again = CalibrateCommand.Play(configs, games: 4, seed: 3, maxRounds: 80);

        Assert.Equal(first.Select(b => b.Bot), CalibrateCommand.Bots);
        Assert.Equal(first.SelectMany(b => b.Games), again.SelectMany(b => b.Games));
        // Results follow the order of CalibrateCommand.Bots, so means[i] belongs to Bots[i];
        // reordering that list changes which bots the next assertion compares.
        double[] means = first.Select(b => b.Games.Average(g => g.Score)).ToArray();
        Assert.True(means[1] > means[0] && means[3] > means[1], $"mean scores of {string.Join(", ", CalibrateCommand.Bots)}: {string.Join(", ", means)}");
    }

    [Fact]
    public void The_table_has_a_line_a_bot_with_its_interval()
    {
        using var file = new TempLevelFile(Levels);

        (int code, string stdout, string stderr) = PlaytestWorkersTests.Run("levels", "calibrate", "--file", file.Path, "--games", "3", "--max-rounds", "30");

        Assert.Equal((0, ""), (code, stderr));
        string[] lines = stdout.TrimEnd('\n').Split('\n');
        Assert.Equal("endless mode, 3 games a bot, seed 1, at most 30 rounds a game", lines[0]);
        Assert.Matches(@"^bot +games +mean score +95% interval +median score +median rounds +cut off$", lines[1]);
        // Two heading lines come first, so lines[5] is the bot at index 3. The last column allows
        // one digit, enough for 3 games.
        Assert.Matches(@"^skill:strong +3 +[\d.]+ +[\d.]+-[\d.]+ +[\d.]+ +[\d.]+ +\d$", lines[5]);
    }

    /// <summary>
    /// Each command line is split at single spaces, so no argument here can hold a space. Only the
    /// start of stderr is compared, which lets more text follow the reason.
    /// </summary>
    [Theory]
    [InlineData("--games 0", "levels calibrate: --games: '0' is not a whole number of at least 1")]
    [InlineData("--games 2 --games 3", "levels calibrate: --games is given twice")]
    [InlineData("--seed x", "levels calibrate: --seed: 'x' is not a whole number from 0 to 18446744073709551615")]
    [InlineData("--rounds 3", "levels calibrate: unknown argument '--rounds'")]
    public void A_bad_command_line_is_refused_with_the_reason(string commandLine, string message)
    {
        (int code, _, string stderr) = PlaytestWorkersTests.Run(["levels", "calibrate", .. commandLine.Split(' ')]);

        Assert.Equal(2, code);
        Assert.StartsWith(message + "\n", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bootstrap_interval_holds_the_mean_and_narrows_with_more_games()
    {
        int[] few = [10, 40, 25, 5, 70];
        // Eight copies of the five values keep the mean at 30 and the spread unchanged, with 40
        // values instead of 5. The interval should shrink by about the square root of 8, or 2.8
        // times, which leaves room below the half asserted at the end.
        int[] many = [.. Enumerable.Repeat(few, 8).SelectMany(v => v)];

        BootstrapInterval narrow = BootstrapInterval.OfMean(many, 1);
        BootstrapInterval wide = BootstrapInterval.OfMean(few, 1);

        Assert.InRange(few.Average(), wide.Low, wide.High);
        Assert.InRange(many.Average(), narrow.Low, narrow.High);
        Assert.True(narrow.High - narrow.Low < (wide.High - wide.Low) / 2);
        Assert.Equal(wide, BootstrapInterval.OfMean(few, 1));
    }
}
