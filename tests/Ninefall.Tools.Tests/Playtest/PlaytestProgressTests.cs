/*
 * Checks the progress line of a playtest at two levels. The first test drives PlaytestProgress
 * with a clock it sets by hand, so rate and time left are exact. The second runs the whole command
 * and looks only at where the line appears, since real speed varies.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class PlaytestProgressTests
{
    [Fact]
    public void The_line_tells_levels_runs_and_campaigns_done_the_rate_and_the_time_left()
    {
        var stderr = new StringWriter();
        TimeSpan now = TimeSpan.Zero;
        // The lambda reads the local variable now, so each later assignment to it moves the clock
        // that progress sees.
        var progress = new PlaytestProgress(stderr, [8, 8], campaigns: 2, levelsPerCampaign: 2, () => now);

        now = TimeSpan.FromSeconds(1);
        progress.Done(new PlayJob(0, 0, 8), 0, rounds: 120);
        string first = progress.Line(now);
        now = TimeSpan.FromSeconds(2);
        progress.Done(new PlayJob(1, 0, 8), 1, rounds: 80);
        progress.Done(PlayJob.Campaign(0), 0, rounds: 50);

        // Work counts in level plays: 8 + 8 runs and 2 campaigns of 2 levels each, 20 in all.
        Assert.Equal("1/2 levels, 8/16 runs, 0/2 campaigns, 120 rounds/s, 2 s left", first);
        // By now 120 + 80 + 50 rounds in 2 seconds give 125 a second. 18 of 20 level plays are
        // done, so the remaining 2 need about 0.2 seconds, shown as 1. Earlier, 12 left at 8 a
        // second was 1.5, shown as 2.
        Assert.Equal("2/2 levels, 16/16 runs, 1/2 campaigns, 125 rounds/s, 1 s left", progress.Line(now));
        // Drawn at most every interval: the first and the one a second later, not the campaign's.
        Assert.Equal(2, stderr.ToString().Count(c => c == '\r') / 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_terminal_sees_the_line_while_the_playtest_runs_and_not_after_and_anything_else_sees_nothing(bool terminal)
    {
        using var file = new TempLevelFile(TestLevels.Json("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30));
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["levels", "playtest", "--file", file.Path, "--runs", "3", "--workers", "1"], new StringReader(""), stdout, stderr, stderrIsTerminal: terminal);

        Assert.Equal(0, code);
        Assert.DoesNotContain("rounds/s", stdout.ToString(), StringComparison.Ordinal);
        if (!terminal)
        {
            Assert.Equal("", stderr.ToString());
            return;
        }
        string[] drawn = stderr.ToString().Split('\r', StringSplitOptions.RemoveEmptyEntries);
        // The rate is matched loosely because it depends on the machine; trailing spaces are
        // allowed.
        Assert.Matches(@"^1/1 levels, 3/3 runs, [\d,]+ rounds/s, 0 s left *$", drawn[0]);
        // The last thing drawn is blank, which wipes the line from the terminal.
        Assert.Equal("", drawn[^1].Trim());
    }
}
