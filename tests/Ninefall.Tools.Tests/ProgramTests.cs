/*
 * Runs the tool's entry point in process, with string readers and writers in place of the console,
 * and checks the exit code and both output streams. It covers refused command lines and one
 * successful run each of the scenario and level-check commands.
 */
using System.IO;
using Xunit;

namespace Ninefall.Tools.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("")]
    [InlineData("simulate")]
    [InlineData("Sim")]
    [InlineData("levels")]
    [InlineData("levels verify")]
    [InlineData("Levels check")]
    [InlineData("playtest")]
    [InlineData("levels Playtest")]
    public void A_missing_or_unknown_command_prints_the_usage_and_exits_2(string commandLine)
    {
        // Dropping empty entries turns "" into no arguments at all, where a plain split would pass
        // one empty argument.
        string[] args = commandLine.Split(' ', System.StringSplitOptions.RemoveEmptyEntries);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(args, new StringReader("{}"), stdout, stderr);

        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        Assert.Equal(Program.Usage + "\n", stderr.ToString());
    }

    [Fact]
    public void The_sim_command_reads_the_scenario_from_stdin()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // Build puts eight empty rows above this one; its three blocks of colour 0 form one run,
        // scored 1 * 3 = 3.
        int code = Program.Run(["sim"], new StringReader(ScenarioJson.Build(["0 0 0 . . . . . ."])), stdout, stderr);

        Assert.Equal(0, code);
        Assert.Equal("", stderr.ToString());
        Assert.StartsWith("{\"score\":3,", stdout.ToString());
    }

    [Fact]
    public void The_levels_check_command_checks_the_file_it_names()
    {
        using var folder = new TempFolder();
        string file = folder.Write("levels.json", LevelFiles.Clean);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(["levels", "check", file], new StringReader(""), stdout, stderr);

        Assert.Equal(0, code);
        Assert.Equal("", stderr.ToString());
        Assert.Equal($"{file}: no problems (2 levels)\n", stdout.ToString());
    }
}
