/*
 * Starts the real program as a child process through GameProcess.Run and judges it from outside,
 * by exit status, error lines, output and what is left on disk. Three statuses matter: 2 for a
 * refusal, 0 for a printed version, and 3 for a start that passed the checks and then found no
 * display. Tests about files first lay them out in a temporary folder, then run the program once
 * per path. The data folder is passed to each run but not created here, so its absence afterwards
 * shows that the program stopped before making it.
 */
using System;
using System.IO;
using Ninefall.Desktop.Tests.Storage;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>
/// What the player sees when the game's own program refuses a start: the reason on one line, for a bad
/// option a second line that says where help is, exit status 2, and nothing written.
/// </summary>
public sealed class RefusedStartTests : IDisposable
{
    /// <summary>
    /// Expected after a bad option only; refusals of a shot, a levels file or a replay must do
    /// without it.
    /// </summary>
    private const string HelpLine = "Ninefall: 'Ninefall.Desktop --help' lists the options";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so rows do not see each other's
    /// files.
    /// </summary>
    private readonly TemporaryFolder _temporary = new();

    public void Dispose() => _temporary.Dispose();

    /// <summary>
    /// Just a path: creating this folder in a test would break the checks that it does not exist.
    /// </summary>
    private string DataDir => _temporary.PathOf("data");

    /// <summary>
    /// The first value is the expected reason and the rest become the program's arguments. Rows
    /// with several options show that the bad one is reported even when valid ones stand before it.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--bogus'", "--bogus")]
    [InlineData("--seed needs a whole number", "--seed", "-1")]
    [InlineData("--data-dir needs a folder", "--data-dir", "")]
    [InlineData("--data-dir needs a folder", "--probe", "startup", "--data-dir", "")]
    [InlineData("--language takes SimplifiedChinese, TraditionalChinese or English, not 'French'", "--language", "French")]
    [InlineData("--language takes SimplifiedChinese, TraditionalChinese or English, not 'en'", "--scene", "HomeView", "--probe", "startup", "--language", "en")]
    [InlineData("--replay needs a file", "--replay", "")]
    [InlineData("--replay plays the game's own screens", "--replay", "game.jsonl", "--scene", "HomeView")]
    public void A_bad_option_gets_its_reason_and_where_help_is(string reason, params string[] args)
    {
        GameProcess run = GameProcess.Run(DataDir, args);

        // Written as a condition with a message, not as Assert.Equal, so that a wrong status also
        // shows what the program printed.
        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {string.Join(" | ", run.ErrorLines)}");
        Assert.Equal(2, run.ErrorLines.Length);
        Assert.StartsWith("Ninefall: " + reason, run.ErrorLines[0], StringComparison.Ordinal);
        Assert.Equal(HelpLine, run.ErrorLines[1]);
        Assert.Equal("", run.Output);
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void The_version_is_printed_without_opening_a_window()
    {
        GameProcess run = GameProcess.Run(DataDir, "--version");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {string.Join(" | ", run.ErrorLines)}");
        // The output is compared untrimmed, so the line has to end in a bare line feed.
        Assert.Matches(@"^Ninefall \d+\.\d+\.\d+\n$", run.Output);
        Assert.Empty(run.ErrorLines);
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// The last two rows differ in depth: a-file stands directly above the shot in one and two
    /// levels up in the other, where the folder between does not exist. Both must name a-file as
    /// the obstacle.
    /// </summary>
    [Theory]
    [InlineData("shots", "is a folder")]
    [InlineData("shots/", "is a folder")]
    [InlineData("a-file/shot.png", "a-file is a file, not a folder")]
    [InlineData("a-file/deeper/shot.png", "a-file is a file, not a folder")]
    public void A_shot_that_cannot_be_written_is_refused_before_the_game_runs(string shot, string reason)
    {
        Directory.CreateDirectory(_temporary.PathOf("shots"));
        File.WriteAllText(_temporary.PathOf("a-file"), "kept");

        AssertShotRefused(_temporary.PathOf(shot), reason);
        // Trying whether a shot can be written must neither touch the file in the way nor leave
        // anything in the existing folder.
        Assert.Equal("kept", File.ReadAllText(_temporary.PathOf("a-file")));
        Assert.Empty(Directory.GetFileSystemEntries(_temporary.PathOf("shots")));
    }

    [SkippableFact]
    public void A_shot_on_a_read_only_disk_is_refused_before_the_game_runs()
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        // Where no disk can be mounted the test is reported as skipped, with the reason. Skip.If
        // throws in that case, so the mount is not null below.
        Skip.If(mount is null, whyNot);
        mount.MakeReadOnly();

        AssertShotRefused(Path.Combine(mount.MountPoint, "shot.png"), "the disk is read-only");
        // The folder "new" is missing here, yet the reason must still be the disk and not the
        // folder.
        AssertShotRefused(Path.Combine(mount.MountPoint, "new", "shot.png"), "the disk is read-only");
    }

    [Theory]
    [InlineData("shot.png")]
    [InlineData("new/deeper/shot.png")]
    public void A_shot_that_can_be_written_passes_and_leaves_nothing_behind(string shot)
    {
        GameProcess run = GameProcess.Run(DataDir, ShotArgs(_temporary.PathOf(shot)));

        // Past every check of the command line, the start stops at the missing display.
        Assert.True(run.ExitCode == 3, $"exit {run.ExitCode}: {string.Join(" | ", run.ErrorLines)}");
        // The second path needs two folders that do not exist. Checking that "new" is absent
        // covers "deeper" inside it as well.
        Assert.False(File.Exists(_temporary.PathOf(shot)));
        Assert.False(Directory.Exists(_temporary.PathOf("new")));
    }

    // A probe lets a release build open a scene too.
    private static string[] ShotArgs(string shot) => ["--scene", "HomeView", "--probe", "startup", "--shot", shot];

    [Theory]
    [InlineData("missing.json", "there is no such file")]
    [InlineData("levels-folder", "it is a folder")]
    [InlineData("empty.json", "the file is empty")]
    [InlineData("huge.json", "larger than 16 MB")]
    [InlineData("broken.json", "it is not a level file")]
    [InlineData("no-levels.json", "the file has no levels")]
    public void A_levels_file_that_cannot_be_played_is_refused_in_one_line_before_the_game_runs(string name, string reason)
    {
        // The whole set is laid out for each row, and the row picks one by name; missing.json is
        // deliberately never made.
        Directory.CreateDirectory(_temporary.PathOf("levels-folder"));
        File.WriteAllText(_temporary.PathOf("empty.json"), "");
        // The block closes the file before the program starts, because File.Create opens it
        // without sharing.
        using (FileStream huge = File.Create(_temporary.PathOf("huge.json")))
        {
            // Setting the length gives 104,857,600 bytes, well over the 16 MB limit, without
            // writing any content.
            huge.SetLength(100L * 1024 * 1024);
        }
        // Broken off in the middle of a level, this is not valid JSON. The next file is valid JSON
        // with an empty list, so the two need different reasons.
        File.WriteAllText(_temporary.PathOf("broken.json"), """{ "levels": [ { "goal": [], "blockCount": 3, "roundCount": """);
        File.WriteAllText(_temporary.PathOf("no-levels.json"), """{ "levels": [], "levelNewBlock": {} }""");
        string file = _temporary.PathOf(name);

        GameProcess run = GameProcess.Run(DataDir, "--levels-file", file);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {string.Join(" | ", run.ErrorLines)}");
        // Assert.Single demands exactly one line and returns it, so a help line after the reason
        // would fail here.
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"Ninefall: --levels-file {file} cannot be played: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(DataDir));
    }

    [Theory]
    [InlineData("missing.jsonl", "no such file")]
    [InlineData("replays-folder", "it is a folder")]
    [InlineData("empty.jsonl", "empty, no game in it")]
    [InlineData("huge.jsonl", "more than a replay can be")]
    [InlineData("garbage.jsonl", "not JSON")]
    [InlineData("newer.jsonl", "written by a newer game")]
    [InlineData("other-rules.jsonl", "recorded under rule version 99")]
    public void A_replay_that_cannot_be_played_is_refused_in_one_line_before_the_game_runs(string name, string reason)
    {
        Directory.CreateDirectory(_temporary.PathOf("replays-folder"));
        File.WriteAllText(_temporary.PathOf("empty.jsonl"), "");
        using (FileStream huge = File.Create(_temporary.PathOf("huge.jsonl")))
        {
            huge.SetLength(100L * 1024 * 1024);
        }
        // The first line alone is unreadable; the second is valid JSON and must not rescue the
        // file.
        File.WriteAllText(_temporary.PathOf("garbage.jsonl"), "]]]\n[2,0,\"\"]\n");
        // The number has to stay above the newest replay format the game reads, or this row no
        // longer tests a newer file.
        File.WriteAllText(_temporary.PathOf("newer.jsonl"), "{\"replay\":3}\n");
        // The format number 1 is one the game accepts, so the refusal comes from the rule version
        // 99 alone.
        File.WriteAllText(_temporary.PathOf("other-rules.jsonl"), "{\"replay\":1,\"rules\":99}\n");
        string file = _temporary.PathOf(name);

        GameProcess run = GameProcess.Run(DataDir, "--replay", file);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {string.Join(" | ", run.ErrorLines)}");
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"Ninefall: --replay {file} cannot be played: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// Shared by the tests of unwritable shots. Callers set up the obstacle first; the reason may
    /// stand anywhere in the single error line.
    /// </summary>
    private void AssertShotRefused(string shot, string reason)
    {
        GameProcess run = GameProcess.Run(DataDir, ShotArgs(shot));

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {string.Join(" | ", run.ErrorLines)}");
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Ninefall: cannot write the shot ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(DataDir));
    }
}
