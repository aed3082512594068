using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// The sandbox of the development build, looked at as a designer sees it: every picture, plain
/// rectangle and text where its layout puts it and in its colours, and a picked block's nine-slice
/// frame drawn round it, all from the one atlas the renderer packs pictures and glyphs into.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class SandboxLookTests
{
    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SceneTimeout = TimeSpan.FromSeconds(20);
    // Generous: a capture can meet a half-drawn frame on a loaded machine, and the poll takes another.
    private static readonly TimeSpan FrameTimeout = TimeSpan.FromSeconds(10);

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public SandboxLookTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void The_sandbox_shows_its_pictures_plain_rectangles_texts_and_a_picked_blocks_frame_as_laid_out()
    {
        var evidence = new FailureEvidence(nameof(The_sandbox_shows_its_pictures_plain_rectangles_texts_and_a_picked_blocks_frame_as_laid_out));
        using var game = new GameProcess(_x.Display);
        try
        {
            Look(game, evidence);
        }
        catch
        {
            evidence.Keep("game-output.txt", game.Describe());
            _output.WriteLine("what the test saw is kept in " + evidence.Save());
            throw;
        }
    }

    private void Look(GameProcess game, FailureEvidence evidence)
    {
        game.Start(GameBuild.DevelopmentProgramPath, "--sandbox");
        GameWindow window = GameWindow.WaitFor(_x.Display, game, WindowTimeout);
        window.Focus();

        List<string> problems = ["nothing captured"];
        Rgb?[] next = [];
        Poll.Until(
            () =>
            {
                Screenshot shot = window.Capture();
                evidence.Keep("sandbox.png", shot.Png);
                next = new SandboxView(shot).NextRow();
                problems = SandboxLook.Mismatches(shot);
                return problems.Count == 0 && next.Any(c => c is not null);
            },
            SceneTimeout);
        Assert.True(problems.Count == 0, $"the sandbox after {SceneTimeout}:\n  {string.Join("\n  ", problems)}");

        // Tab picks the leftmost next-row block, which then shows its frame.
        int column = Array.FindIndex(next, c => c is not null);
        Assert.True(column >= 0, $"the sandbox dealt no next row: {SandboxView.Describe(next)}");
        window.TapKey("Tab");
        Poll.Until(
            () =>
            {
                Screenshot shot = window.Capture();
                evidence.Keep("picked.png", shot.Png);
                problems = SandboxLook.FrameMismatches(shot, column, next[column]!.Value, next);
                return problems.Count == 0;
            },
            FrameTimeout);
        Assert.True(problems.Count == 0, $"the picked block {column} after {FrameTimeout}:\n  {string.Join("\n  ", problems)}");
    }
}
