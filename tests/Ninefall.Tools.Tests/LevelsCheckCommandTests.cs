/*
 * Checks how levels check picks its file and reports the outcome through its exit status: 0 for a
 * clean file, 1 for problems found, 2 when there is nothing it can read. LevelsCheckRun.Of checks
 * a given text, while LevelsCheckRun.In takes the current folder, the file argument or null, and
 * the program's folder. Temporary folders stand for the program and the repository, which lets the
 * tests decide where a shipped file exists.
 */
using System.IO;
using Xunit;
using static Ninefall.Tools.Tests.LevelFiles;

namespace Ninefall.Tools.Tests;

public sealed class LevelsCheckCommandTests
{
    /// <summary>
    /// Built with Path.Combine because the expected messages contain this path with the platform's
    /// separators.
    /// </summary>
    private static readonly string Shipped = Path.Combine("assets", "Config", "level_config.json");

    /// <summary>
    /// The second value is the count as the message prints it, with the singular for one level.
    /// Change takes pairs of old and new text, so the second case makes two edits in one call.
    /// </summary>
    public static TheoryData<string, string> CleanFiles => new()
    {
        { Clean, "2 levels" },
        // The game's reader takes comments and trailing commas.
        { Change("\"levels\": [", "// In play order.\n  \"levels\": [", "\"blocks\": {}", "\"blocks\": {},"), "2 levels" },
        // Empty lists and maps are allowed; a level without goals needs a colour all the same.
        { """{ "levels": [ { "goal": [], "blockCount": 1, "roundCount": 1, "blocks": {} } ], "levelNewBlock": {} }""", "1 level" },
    };

    [Theory]
    [MemberData(nameof(CleanFiles))]
    public void A_clean_file_says_so_with_its_number_of_levels_and_exits_0(string file, string levels)
    {
        LevelsCheckRun run = LevelsCheckRun.Of(file);

        Assert.Equal($"level_config.json: no problems ({levels})\n", run.Stdout);
        Assert.Equal("", run.Stderr);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void A_missing_file_cannot_be_read_and_exits_2_with_nothing_on_stdout()
    {
        // The folder is empty, so the name given cannot be found in it.
        using var folder = new TempFolder();

        LevelsCheckRun run = LevelsCheckRun.In(folder.Path, "missing.json", folder.Path);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        Assert.Equal("levels check: cannot read missing.json: no such file\n", run.Stderr);
    }

    [Fact]
    public void A_folder_cannot_be_read_and_exits_2()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Config"));

        LevelsCheckRun run = LevelsCheckRun.In(folder.Path, "Config", folder.Path);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("levels check: cannot read Config: it is a folder, not a file\n", run.Stderr);
    }

    [Fact]
    public void Without_a_file_the_copy_beside_the_program_comes_before_the_repository()
    {
        using var program = new TempFolder();
        using var repository = new TempFolder();
        program.Write(Shipped, Clean);
        // An array at the root is a problem to the checker, so a clean result shows that the
        // program's copy was read and not this one.
        repository.Write(Shipped, "[]");

        LevelsCheckRun run = LevelsCheckRun.In(repository.Path, null, program.Path);

        // The path is shown relative to the current folder, here the repository, although the file
        // lies outside it.
        string shown = Path.GetRelativePath(repository.Path, Path.Combine(program.Path, Shipped));
        Assert.Equal([$"checking {shown} (the copy beside the program)", $"{shown}: no problems (2 levels)"], run.Lines);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void Without_a_file_or_a_copy_beside_the_program_the_walk_up_from_the_current_folder_finds_the_repository_file()
    {
        using var program = new TempFolder();
        using var repository = new TempFolder();
        repository.Write(Shipped, Change("\"roundCount\": 20", "\"roundCount\": 0"));
        // Two folders below the repository, which is why the shown path begins with two steps up.
        // The program's folder is left empty, so the search has to go on to the walk.
        string current = Directory.CreateDirectory(Path.Combine(repository.Path, "tools", "Ninefall.Tools")).FullName;

        LevelsCheckRun run = LevelsCheckRun.In(current, null, program.Path);

        string shown = Path.Combine("..", "..", Shipped);
        Assert.Equal(
            [
                $"checking {shown} (found from the current folder)",
                $"{shown}:6:21: $.levels[0] (level 1).roundCount: must be at least 1 (found 0)",
                $"1 problem in {shown}",
            ],
            run.Lines);
        Assert.Equal(1, run.ExitCode);
    }

    [Fact]
    public void Without_a_file_and_no_shipped_file_anywhere_the_run_exits_2()
    {
        // The search also climbs above this folder, so the test relies on there being no shipped
        // file in any parent of the temporary folder.
        using var folder = new TempFolder();

        LevelsCheckRun run = LevelsCheckRun.In(folder.Path, null, folder.Path);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        Assert.StartsWith($"levels check: no {Shipped} beside the program or in the current folder or above it", run.Stderr);
    }
}
