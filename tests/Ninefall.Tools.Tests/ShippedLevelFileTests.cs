using System;
using Xunit;

namespace Ninefall.Tools.Tests;

public sealed class ShippedLevelFileTests
{
    [Fact]
    public void The_shipped_level_file_has_no_problems()
    {
        // Found as the command finds it with no file named: beside the program, else up from here.
        LevelsCheckRun run = LevelsCheckRun.In(Environment.CurrentDirectory, null, AppContext.BaseDirectory);

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.Matches(@": no problems \(\d+ levels?\)\n$", run.Stdout);
    }
}
