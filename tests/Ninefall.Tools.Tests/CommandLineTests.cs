/*
 * Runs the tool's command line in memory and checks where its text goes, which exit status comes
 * back and how options are parsed. Most tests go through Run, which splits a line into arguments,
 * calls Program.Run and returns the status with both captured outputs. The rest use CommandSyntax
 * or Program.Usage directly. Help and version requests end with status 0 and an empty standard
 * error; a bad command line ends with status 2 and an empty standard output.
 */
using System.IO;
using System.Linq;
using Ninefall.Tools.Cli;
using Xunit;

namespace Ninefall.Tools.Tests;

/// <summary>The rules every command shares: help and the version on standard output with status 0, one way of reading options.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The help request wins wherever it stands: with my.json or --runs 3 before it, the output
    /// still starts with the usage.
    /// </summary>
    [Theory]
    [InlineData("sim --help", "usage: Ninefall.Tools sim < scenario.json\n\nPlays one board scenario")]
    [InlineData("levels check --help", "usage: Ninefall.Tools levels check [FILE]\n\nReads a level file")]
    [InlineData("levels check -h", "usage: Ninefall.Tools levels check [FILE]\n\nReads a level file")]
    [InlineData("levels check my.json --help", "usage: Ninefall.Tools levels check [FILE]\n\nReads a level file")]
    [InlineData("levels playtest --runs 3 --help", "usage: Ninefall.Tools levels playtest [--levels A-B]")]
    [InlineData("--help", "usage: Ninefall.Tools sim < scenario.json\n       Ninefall.Tools levels check [FILE]\n")]
    public void Help_is_written_on_stdout_with_status_0(string commandLine, string start)
    {
        (int code, string stdout, string stderr) = Run(commandLine);

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        Assert.StartsWith(start, stdout, System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("sim --version")]
    [InlineData("levels check --version")]
    [InlineData("levels playtest --version")]
    public void The_version_is_written_on_stdout_with_status_0(string commandLine)
    {
        (int code, string stdout, string stderr) = Run(commandLine);

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        // Three numeric parts must be followed directly by a line feed, so a suffix such as -beta
        // or a carriage return fails the match.
        Assert.Matches(@"^Ninefall\.Tools \d+\.\d+\.\d+\n$", stdout);
    }

    [Theory]
    [InlineData("sim scenario.json", "sim: unknown argument 'scenario.json'")]
    [InlineData("sim --seed 3", "sim: unknown argument '--seed'")]
    [InlineData("levels check a.json b.json", "levels check: unknown argument 'b.json'")]
    [InlineData("levels check --strict", "levels check: unknown argument '--strict'")]
    [InlineData("levels playtest --campaign --campaign", "levels playtest: --campaign is given twice")]
    [InlineData("levels playtest --runs=3 --runs 4", "levels playtest: --runs is given twice")]
    [InlineData("levels playtest --campaign=yes", "levels playtest: --campaign takes no value")]
    public void A_bad_command_line_gets_the_reason_and_the_commands_usage_with_status_2(string commandLine, string message)
    {
        (int code, string stdout, string stderr) = Run(commandLine);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // The text before the first colon is the command's own words, so "levels playtest: --runs
        // is given twice" yields "levels playtest", which then finds the usage to expect.
        string command = message[..message.IndexOf(':', System.StringComparison.Ordinal)];
        Assert.Equal(message + "\n" + ToolCommands.All.First(c => c.Words == command).Usage + "\n", stderr);
    }

    /// <summary>
    /// An equals sign with nothing after it gives an empty value, and a flag before an option does
    /// not swallow the option's name.
    /// </summary>
    [Theory]
    [InlineData("--runs=5", "--runs", "5")]
    [InlineData("--campaign --runs 5", "--runs", "5")]
    [InlineData("--file=", "--file", "")]
    public void An_option_takes_the_next_argument_or_the_text_after_the_equals_sign(string commandLine, string name, string value)
    {
        // The first list names the options that take a value, the second the flags that take none.
        var syntax = new CommandSyntax(["--runs", "--file"], ["--campaign"]);

        ParsedArguments parsed = syntax.Parse(commandLine.Split(' '));

        Assert.Equal(value, parsed.Value(name));
    }

    [Fact]
    public void After_a_double_dash_everything_is_an_operand()
    {
        var syntax = new CommandSyntax([], [], MaxOperands: 1);

        Assert.Equal(["--help"], syntax.Parse(["--", "--help"]).Operands);
        (int code, _, string stderr) = Run("levels check -- --help");
        // The same words reach the command as a file name, so the run fails on reading a file
        // called --help instead of printing help.
        Assert.Equal(2, code);
        Assert.StartsWith("levels check: cannot read --help", stderr, System.StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_lists_every_command_but_the_worker_lined_up_under_the_first()
    {
        string[] lines = Program.Usage.Split('\n');

        Assert.Equal("usage: Ninefall.Tools sim < scenario.json", lines[0]);
        Assert.Equal("       Ninefall.Tools levels check [FILE]", lines[1]);
        Assert.StartsWith("       Ninefall.Tools levels playtest [--levels A-B]", lines[2], System.StringComparison.Ordinal);
        // The continuation line is indented by 38 characters, the length of "usage: Ninefall.Tools
        // levels playtest ", so its options stand under the first one.
        Assert.StartsWith(new string(' ', "usage: Ninefall.Tools levels playtest ".Length) + "[--workers N]", lines[3], System.StringComparison.Ordinal);
        Assert.DoesNotContain("playtest-worker", Program.Usage, System.StringComparison.Ordinal);
    }

    private static (int Code, string Stdout, string Stderr) Run(string commandLine)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Splitting on single spaces means that no argument in these tests can itself hold a
        // space. Standard input is an empty JSON object.
        int code = Program.Run(commandLine.Split(' '), new StringReader("{}"), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
