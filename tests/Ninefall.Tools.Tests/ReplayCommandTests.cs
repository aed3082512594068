/*
 * Checks the replay commands against recorded games kept in the source tree. The folder is found
 * once, by walking up from the test binaries, and the tests only read from it; altered or broken
 * replays are written to a temporary folder instead. Verification goes through the program's entry
 * point by way of one helper, while the show command is constructed and run directly.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Tools.Replay;
using Xunit;

namespace Ninefall.Tools.Tests;

public sealed class ReplayCommandTests
{
    /// <summary>
    /// Found when the class is first used, so a missing folder fails every test here, not just the
    /// one that lists it.
    /// </summary>
    private static readonly string RecordedSet = FindRecordedSet();

    /// <summary>Recorded games of both modes, played again by every run: a rule change that alters a game fails here.</summary>
    [Fact]
    public void Every_recorded_game_plays_again_to_its_recorded_score_and_board()
    {
        // The file system promises no order, so an ordinal sort gives the same one on every
        // machine.
        string[] files = Directory.GetFiles(RecordedSet, "*.jsonl").Order(StringComparer.Ordinal).ToArray();
        // Keeps the test from passing on an empty or shrunken set, where there would be little or
        // nothing to disagree.
        Assert.True(files.Length >= 5, $"the recorded set holds {files.Length} replays");

        (int status, string stdout, string stderr) = Verify(files);

        Assert.Equal((ReplayVerifyCommand.Agrees, ""), (status, stderr));
        // One agreeing line is expected for each file, so a replay skipped in silence fails the
        // count.
        Assert.Equal(files.Length, stdout.Split('\n').Count(line => line.Contains(": agrees (", StringComparison.Ordinal)));
        Assert.Contains("Level)", stdout, StringComparison.Ordinal);
        Assert.Contains("Unlimited)", stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_whose_recorded_score_was_changed_departs_and_fails()
    {
        using var folder = new TempFolder();
        string[] lines = File.ReadAllLines(Path.Combine(RecordedSet, "endless-60fps.jsonl"));
        // Puts a 1 before the recorded digits on the last line: a score of 250 would become 1250,
        // which is still valid JSON but no longer what the game gives.
        lines[^1] = lines[^1].Replace("\"score\":", "\"score\":1", StringComparison.Ordinal);
        string changed = folder.Write("changed.jsonl", string.Join('\n', lines) + "\n");

        (int status, string stdout, _) = Verify([Path.Combine(RecordedSet, "level-1.jsonl"), changed]);

        // One departing game decides the status for the whole run, though the good file before it
        // is still reported as agreeing.
        Assert.Equal(ReplayVerifyCommand.Departs, status);
        Assert.Contains("level-1.jsonl: agrees", stdout, StringComparison.Ordinal);
        Assert.Matches(@"changed\.jsonl:\d+: departs at round \d+: the score is \d+, recorded 1\d*", stdout);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("{\"replay\":9}\n", "newer game")]
    [InlineData("]]]\n", "not JSON")]
    public void A_file_that_cannot_be_read_is_one_line_and_status_2(string text, string expected)
    {
        using var folder = new TempFolder();
        string bad = folder.Write("bad.jsonl", text);

        (int status, string stdout, string stderr) = Verify([bad]);

        Assert.Equal(ReplayVerifyCommand.Unreadable, status);
        Assert.Equal("", stdout);
        // Only the final newline is trimmed, so a second line, such as one of a stack trace, would
        // fail this.
        Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.Contains(expected, stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Show_prints_every_round_with_its_board_in_the_notation()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        string file = Path.Combine(RecordedSet, "level-1.jsonl");
        // Two of the file's lines are not rounds, so the rest give the number of the last round
        // expected below.
        int rounds = File.ReadAllLines(file).Length - 2;

        int status = new ReplayShowCommand(AppContext.BaseDirectory, Environment.CurrentDirectory).Run(file, stdout, stderr);

        Assert.Equal((0, ""), (status, stderr.ToString()));
        string text = stdout.ToString();
        Assert.Contains($"\nround {rounds}: ", text, StringComparison.Ordinal);
        Assert.Contains("end (left)", text, StringComparison.Ordinal);
        Assert.Contains("  . . . . . . . . .\n", text, StringComparison.Ordinal);
    }

    private static (int Status, string Stdout, string Stderr) Verify(string[] files)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int status = Program.Run(["replay", "verify", .. files], TextReader.Null, stdout, stderr);
        return (status, stdout.ToString(), stderr.ToString());
    }

    private static string FindRecordedSet()
    {
        // Climbs from the build output towards the root; Parent is null at the root, which ends
        // the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "Ninefall.Tools.Tests", "Replays");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("the recorded replays were not found above the test's folder");
    }
}
