using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Tests.Storage;
using Xunit;

namespace Ninefall.EndToEnd;

/// <summary>A scene browser's shot that passed the check at start but cannot be written once the scene has settled.</summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class SceneShotFailureTests : IDisposable
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    private readonly XvfbSession _x;
    private readonly TemporaryFolder _temporary = new();

    public SceneShotFailureTests(XvfbSession x)
    {
        _x = x;
    }

    public void Dispose() => _temporary.Dispose();

    [SkippableFact]
    public void A_disk_that_cannot_take_the_shot_at_the_end_gets_one_line_status_2_and_no_part_of_a_picture()
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        Skip.If(mount is null, whyNot);
        // A full disk still takes an empty file, so the check at start passes; the picture does not fit.
        mount.FillUp();
        string shot = Path.Combine(mount.MountPoint, "shot.png");
        using var game = new GameProcess(_x.Display);

        game.Start(GameBuild.DevelopmentProgramPath, "--scene", "HomeView", "--shot", shot);

        Assert.True(game.WaitForExit(ExitTimeout), $"the scene run did not end\n{game.Describe()}");
        Assert.True(game.ExitCode == DesktopApp.ExitBadOption, game.Describe());
        // A development build also writes its debug log to standard error; the game's own lines start with its name.
        string[] said = game.StandardError.Split('\n').Where(l => l.StartsWith("Ninefall: ", StringComparison.Ordinal)).ToArray();
        Assert.True(said is [var line] && line.Contains("cannot write the shot", StringComparison.Ordinal)
            && line.Contains("the disk is full", StringComparison.Ordinal), game.Describe());
        Assert.False(File.Exists(shot), "no part of the picture is left");
        Assert.False(File.Exists(shot + ".tmp"), "no temporary file is left");
    }
}
