/*
 * Measures what a settled game screen allocates over 600 frames, with and without a recorder
 * attached. The scene is started and run until it settles, the recorder is then joined to the game
 * already on screen, and a CountingSink stands at its end to count lines without allocating
 * anything itself.
 */
using System;
using Common;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// A game being recorded costs nothing between the player's actions: a game screen at rest
/// allocates nothing on the game thread, recording or not.
/// </summary>
public sealed class RecordingAtRestTests
{
    [Theory]
    [InlineData("UnlimitedGameView", false)]
    [InlineData("UnlimitedGameView", true)]
    [InlineData("LevelGameView", true)]
    public void A_game_screen_at_rest_allocates_nothing_while_its_game_is_recorded(string scene, bool recording)
    {
        HeadlessServices world = GameWorld.UseHeadless();
        var canvas = new Node("Canvas") { Size = Services.Canvas.Size, Pivot = System.Numerics.Vector2.Zero };
        world.Input.Router.Root = canvas;
        SceneBrowser browser = SceneBrowser.Start(canvas, scene, ELanguage.English);
        // Stops after 600 frames, ten seconds of game time, so a scene that never settles fails
        // the assertion below instead of hanging.
        for (int i = 0; i < 600 && !browser.IsSettled; i++)
        {
            world.RunFrames(1, 1f / 60f);
        }
        Assert.True(browser.IsSettled, $"{scene} did not settle");
        var sink = new CountingSink();
        if (recording)
        {
            var recorder = new ReplayRecorder(_ => sink);
            ReplayRecorder.Current = recorder;
            recorder.BeginGame(PuzzleGame.Cur!.ReplayStartState());
            recorder.Started(PuzzleGame.Cur);
            Assert.True(recorder.IsRecording);
        }
        // These frames let one-time work finish before the measurement, including whatever
        // starting the recorder sets off.
        world.RunFrames(120, 1f / 60f);
        int linesBefore = sink.Lines;

        // The counter covers the current thread alone, so allocations on other threads do not
        // disturb the result. RunFrames must therefore do its work on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.RunFrames(600, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(linesBefore, sink.Lines);
    }

    private sealed class CountingSink : IReplaySink
    {
        public int Lines { get; private set; }

        public void WriteLine(string line) => Lines++;

        public void Flush()
        {
        }

        public void Close()
        {
        }
    }
}
