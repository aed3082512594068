/*
 * Drives one run of the game from outside, through window captures, clicks and the files the run
 * leaves behind. The test method owns the process and the evidence, while `PlayFirstClick`
 * performs the steps in an order that matters: preferences before the start, the scene checks
 * before the click, and the recording, preferences and log after the exit. Sound is judged by
 * splitting one recording at the length it had just before the click. The helpers poll screenshots
 * until a condition holds and keep what they saw, and a failed assertion turns that into a saved
 * folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Threading;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Placeholder;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// A player's first minute with the real program: the window opens and shows the board, survives a
/// resize, a click on a block is heard, and closing the window ends the game cleanly and keeps the
/// time of the exit.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class FirstClickTests
{
    /// <summary>The loudest sample allowed where nothing should be heard (about -54 dBFS).</summary>
    private const float SilencePeak = 0.002f;

    /// <summary>The slide sound peaks near half of full scale; a tenth of that is unmistakably there.</summary>
    private const float SoundPeak = 0.05f;

    /// <summary>
    /// Only the width differs from the default 540 × 960. With the canvas still 540 wide at height
    /// 960, each bar is (800 - 540) / 2 = 130 pixels, which clears the 100 demanded below.
    /// </summary>
    private const int ResizedWidth = 800;
    private const int ResizedHeight = 960;

    /// <summary>
    /// The three timeouts are upper limits on a wait, but `AfterClick` is slept in full: it gives
    /// the sound time to reach the recording before the window is asked to close.
    /// </summary>
    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan SceneTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan AfterClick = TimeSpan.FromSeconds(1.5);

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    /// <summary>
    /// xUnit passes in the display session as a collection fixture, so its lifetime belongs to the
    /// collection and it must not be disposed here.
    /// </summary>
    public FirstClickTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void A_players_first_click_on_a_block_is_heard_and_closing_the_window_ends_the_game_cleanly()
    {
        var evidence = new FailureEvidence(nameof(A_players_first_click_on_a_block_is_heard_and_closing_the_window_ends_the_game_cleanly));
        using var game = new GameProcess(_x.Display);
        try
        {
            PlayFirstClick(game, evidence);
        }
        catch
        {
            // Evidence has to be copied here, inside the `using` scope: disposing the game deletes
            // its work folder, and the recording with it. The bare rethrow keeps the original
            // failure and its stack trace.
            evidence.Keep("game-output.txt", game.Describe());
            if (File.Exists(game.WavePath))
            {
                evidence.Keep("out.wav", File.ReadAllBytes(game.WavePath));
            }

            _output.WriteLine("what the test saw is kept in " + evidence.Save());
            throw;
        }
    }

    private void PlayFirstClick(GameProcess game, FailureEvidence evidence)
    {
        // Music off: whatever is heard in the recording comes from the click.
        PreferencesFile.WriteFloats(game.DataFolder, new Dictionary<string, float>
        {
            [SoundManager.BgmVolumeKey] = 0f,
            [SoundManager.SoundEffectVolumeKey] = 1f,
        });
        // Whole seconds, taken before the start, as the lower bound for the stored exit time.
        long startedAt = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        game.Start();
        GameWindow window = GameWindow.WaitFor(_x.Display, game, WindowTimeout);

        // No width is demanded, so a window of the wrong size gets past the wait if its layout
        // fits and is reported by the size assertion that follows.
        Screenshot opened = WaitForScene(window, evidence, "opened.png", width: null);
        Assert.True(
            (opened.Width, opened.Height) == (540, 960),
            $"the window opened at {opened.Width} × {opened.Height}, not the default 540 × 960");

        // A wider window: the canvas keeps its shape, centred between two bars.
        window.Resize(ResizedWidth, ResizedHeight);
        // The width is demanded here because a capture taken before the resize takes effect could
        // still show a correct scene at the old size.
        Screenshot resized = WaitForScene(window, evidence, "resized.png", ResizedWidth);
        CanvasViewport viewport = SceneLayoutCheck.ViewportOf(resized);
        Assert.True(viewport.OffsetX > 100f, $"the resized window {resized.Width} × {resized.Height} has no side bars to check");

        AssertTheTurningBlockTurns(window, viewport, evidence);

        Assert.True(File.Exists(game.WavePath), $"OpenAL's wave writer made no file\n{game.Describe()}");
        // A length in bytes, read before the click so that its sound lies beyond this point;
        // `FramesIn` later turns it into a frame index.
        long recordedBeforeClick = new FileInfo(game.WavePath).Length;
        (int X, int Y, string Color) target = PlaceholderLayout.StillBlocks[2];
        (int clickX, int clickY) = SceneLayoutCheck.ToWindow(viewport, PlaceholderLayout.CellCenter(target.X, target.Y));
        window.Focus();
        window.Click(clickX, clickY);
        Thread.Sleep(AfterClick);

        window.RequestClose();
        // The exit must be confirmed first, since `ExitCode` throws while the process is running.
        Assert.True(game.WaitForExit(ExitTimeout), $"the game did not end within {ExitTimeout} of the close request\n{game.Describe()}");
        long endedAt = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Assert.True(game.ExitCode == 0, $"a closed window must end with status 0\n{game.Describe()}");

        WaveRecording recording = WaveRecording.Read(game.WavePath);
        int clickFrame = recording.FramesIn(recordedBeforeClick);
        // Requires a fifth of a second of recording before the click; at 44100 frames per second
        // that is 8820 frames.
        Assert.True(
            clickFrame >= recording.SampleRate / 5,
            $"only {clickFrame} frames were recorded before the click ({recording}); the silence before it proves nothing");
        float before = recording.Peak(0, clickFrame);
        float after = recording.Peak(clickFrame, recording.FrameCount);
        Assert.True(
            before < SilencePeak,
            $"with the music at 0 the recording before the click must be silent; its peak is {before:0.0000} ({recording})");
        Assert.True(
            after > SoundPeak,
            $"the click on block ({target.X}, {target.Y}) at window ({clickX}, {clickY}) was not heard: peak {after:0.0000} after frame {clickFrame} ({recording})");

        long? stored = PreferencesFile.ReadInt(game.DataFolder, "LastEndGame");
        Assert.True(stored is not null, "preferences.json holds no LastEndGame after the quit\n" + PreferencesText(game));
        long lastEnd = stored.Value;
        // One second of slack at each end, and the value may be at most 60 seconds older than the
        // exit. With a run from 1000 to 1100, 1030 lies inside the run but is refused as 70
        // seconds old, while 1050 passes.
        Assert.True(
            lastEnd >= startedAt - 1 && lastEnd <= endedAt + 1 && endedAt - lastEnd <= 60,
            $"LastEndGame is {lastEnd}, expected the quit time between {startedAt} and {endedAt}");

        AssertTheLogTellsOfTheQuit(game, lastEnd);
    }

    /// <summary>
    /// Tolerates a missing file because the assertion's message is built even when the assertion
    /// passes.
    /// </summary>
    private static string PreferencesText(GameProcess game) =>
        File.Exists(game.PreferencesPath) ? File.ReadAllText(game.PreferencesPath) : "(no preferences.json)";

    /// <summary>Screenshots until the scene is all where the layout says, or the time is up.</summary>
    private static Screenshot WaitForScene(GameWindow window, FailureEvidence evidence, string name, int? width)
    {
        Screenshot? last = null;
        // Starts non-empty so that a wait without a single capture fails; the list can only become
        // empty after `last` is set, which is what makes the `last!` below valid.
        List<string> problems = ["nothing captured"];
        Poll.Until(
            () =>
            {
                last = window.Capture();
                // Each capture replaces the one before under the same name, so a failure keeps the
                // latest.
                evidence.Keep(name, last.Png);
                problems = width is not null && last.Width != width
                    ? [$"the window is {last.Width} wide, {width} expected"]
                    : SceneLayoutCheck.Mismatches(last);
                return problems.Count == 0;
            },
            SceneTimeout);
        Assert.True(problems.Count == 0, $"{name} after {SceneTimeout}:\n  {string.Join("\n  ", problems)}");
        return last!;
    }

    /// <summary>
    /// The turning block's outline, seen in successive screenshots, must change: the frames keep
    /// coming and the tween clock keeps running after the first picture.
    /// </summary>
    private static void AssertTheTurningBlockTurns(GameWindow window, CanvasViewport viewport, FailureEvidence evidence)
    {
        (int bx, int by, string color) = PlaceholderLayout.PulsingBlock;
        Vector2 centre = PlaceholderLayout.CellCenter(bx, by);
        Vector2 half = new(PlaceholderLayout.CellSize / 2f);
        (int left, int top) = SceneLayoutCheck.ToWindow(viewport, centre - half);
        (int right, int bottom) = SceneLayoutCheck.ToWindow(viewport, centre + half);
        // Block side in window pixels, from which both limits below follow: a side of 50 needs
        // more than 1250 covered pixels at first and at least 20 changed ones later.
        float side = (PlaceholderLayout.CellSize - PlaceholderLayout.CellGap - PlaceholderLayout.BlockInset) * viewport.Scale;
        // The face is shaded top to bottom, so each pixel is judged by which it is nearer: the block or the cell under it.
        Rgb blockFace = SceneLayoutCheck.BlockFace(color);
        Rgb cellFace = SceneLayoutCheck.CellFace;

        // Flags each pixel of the cell's rectangle, row by row, as block or not; a tie counts as
        // cell. The rectangle is the same for every shot, so equal indexes mean equal pixels: in
        // one 60 wide, 5 across and 2 down is index 125.
        bool[] OutlineIn(Screenshot shot)
        {
            var covered = new bool[(right - left) * (bottom - top)];
            for (int y = top; y < bottom; y++)
            {
                for (int x = left; x < right; x++)
                {
                    Rgb pixel = shot.PixelAt(x, y);
                    covered[(y - top) * (right - left) + x - left] = pixel.DistanceTo(blockFace) < pixel.DistanceTo(cellFace);
                }
            }

            return covered;
        }

        Screenshot first = window.Capture();
        bool[] start = OutlineIn(first);
        int area = start.Count(c => c);
        Assert.True(
            area > side * side / 2f,
            $"the turning block covers {area} pixels of its cell at window ({left}, {top}), expected about {side * side:0}");

        // A tenth of the block's side along its outline: far more than antialiasing noise, far less than a few degrees of turn.
        int enough = (int)(side / 2.5f);
        int changed = 0;
        Poll.Until(
            () =>
            {
                Screenshot later = window.Capture();
                bool[] now = OutlineIn(later);
                // Compared with the first shot, not the previous one, so a slow turn adds up until
                // it passes the limit.
                changed = now.Zip(start).Count(p => p.First != p.Second);
                evidence.Keep("turning-block-later.png", later.Png);
                return changed >= enough;
            },
            TimeSpan.FromSeconds(4));
        evidence.Keep("turning-block-first.png", first.Png);
        Assert.True(
            changed >= enough,
            $"the turning block in window ({left}, {top})-({right}, {bottom}) did not move: {changed} pixels changed, {enough} expected");
    }

    private static void AssertTheLogTellsOfTheQuit(GameProcess game, long lastEnd)
    {
        if (!GameBuild.IsDevelopmentBuild)
        {
            Assert.False(File.Exists(game.LogPath), "a release build must write no debug log");
            return;
        }

        Assert.True(File.Exists(game.LogPath), $"the development build wrote no log file\n{game.Describe()}");
        string[] lines = File.ReadAllLines(game.LogPath);
        // `FindIndex` gives -1 for a missing line, so `exited > quit` with `quit >= 0` also fails
        // when the exit line is absent. Searching for `lastEnd` ties the log to the value read
        // from the preferences.
        int quit = Array.FindIndex(lines, l => l.Contains($"INFO  Game -> quit: LastEndGame = {lastEnd}", StringComparison.Ordinal));
        int exited = Array.FindIndex(lines, l => l.EndsWith("INFO  Game -> exited cleanly", StringComparison.Ordinal));
        Assert.True(
            quit >= 0 && exited > quit,
            $"the log must tell of the quit (LastEndGame = {lastEnd}) and then of the clean exit:\n{string.Join('\n', lines)}");
    }
}
