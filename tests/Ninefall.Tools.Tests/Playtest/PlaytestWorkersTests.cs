/*
 * Checks that sharing a playtest among workers changes nothing in its output, and that a failing
 * worker is reported. The first test runs the whole command twice with the same seed and compares
 * the text. The second calls JobScheduler directly with a level file that does not exist, so that
 * workers fail. The Run helper also serves PlaytestResultsOutputTests.
 */
using System;
using System.IO;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class PlaytestWorkersTests
{
    /// <summary>Easy and tight levels, one with special blocks whose effects carry over in a campaign.</summary>
    private static readonly string Levels = TestLevels.Many(
        ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"),
        ("""[ { "type": "SingleColor", "count": 9 } ]""", 3, 12, "{}"),
        ("""[ { "type": "StopRadiationBlock" } ]""", 4, 14, """{ "4,8": "Radiation", "2,8": "RemoveStatic" }"""),
        ("""[ { "type": "Vertical", "count": 2 } ]""", 3, 18, "{}"));

    /// <summary>
    /// The bots are tried separately because each has its own way of choosing, and a choice that
    /// depended on earlier jobs would show up here.
    /// </summary>
    [Theory]
    [InlineData("greedy")]
    [InlineData("random")]
    [InlineData("skill:typical")]
    [InlineData("skill:weak")]
    public void The_output_for_a_seed_is_the_same_with_one_worker_and_with_three(string bot)
    {
        using var file = new TempLevelFile(Levels);
        // Runs that do not fill whole jobs, so that jobs of different sizes go to different workers.
        string[] args = ["levels", "playtest", "--file", file.Path, "--runs", "11", "--seed", "5", "--bot", bot, "--campaign"];

        (int oneCode, string one, string oneErrors) = Run([.. args, "--workers", "1"]);
        (int threeCode, string three, string threeErrors) = Run([.. args, "--workers", "3"]);

        Assert.Equal("", oneErrors);
        Assert.Equal("", threeErrors);
        Assert.Equal(0, oneCode);
        Assert.Equal(0, threeCode);
        Assert.Equal(one, three);
        // Makes sure the campaign is part of the compared text; equal outputs that both lacked it
        // would pass the check above.
        Assert.Contains("campaign: levels 1-4 in order from a new player, 11 times", one, StringComparison.Ordinal);
    }

    [Fact]
    public void A_worker_that_stops_fails_the_playtest_naming_the_job_and_the_workers_reason()
    {
        string missing = Path.Combine(Path.GetTempPath(), "no-such-folder-9f", "levels.json");
        // Jobs count levels and campaigns from 0, while the message counts from 1: the job for
        // level 0 is reported as "level 1". With two workers, which job fails first is not fixed,
        // so the pattern accepts any of the three.
        PlayJob[] jobs = [new PlayJob(0, 0, 2), new PlayJob(1, 0, 2), PlayJob.Campaign(0)];

        var e = Assert.Throws<PlayFailedException>(() =>
            JobScheduler.InWorkers(jobs, 2, PlaytestWorkerCommand.Args(missing, "greedy", 1, 1), (_, _) => { }));

        // Whichever worker fails first names the job it was given.
        Assert.Matches("^(level [12]|campaign 1) could not be played: a worker stopped", e.Message);
        // The worker's own reason must reach the exception, or the user would learn that a worker
        // stopped but not why.
        Assert.Contains("cannot read the level file", e.Message, StringComparison.Ordinal);
    }

    internal static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args, new StringReader(""), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
