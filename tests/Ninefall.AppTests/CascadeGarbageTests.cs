using System;
using Common;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// The garbage one pass of the cascade loop makes on the endless game screen, held under a bound:
/// what play allocates per round was cut down from some 53 KB a pass (and from 42 KB to 7 KB once
/// block nodes and play's tweens were used again), and this catches a change that brings a
/// per-round allocation back (a closure, a boxed enumerator, a text remade, a block node or a
/// tween made anew). It is
/// not a speed test, and the bound sits just above what a pass allocates now, the loop's own
/// laying out of the board's blocks included.
/// </summary>
public sealed class CascadeGarbageTests
{
    private const int MeasuredPasses = 20;
    private const long BoundBytesPerPass = 8_000;

    [Fact]
    public void A_cascade_pass_on_the_game_screen_allocates_under_its_bound()
    {
        HeadlessServices world = GameWorld.UseHeadless();
        var canvas = new Node("Canvas") { Size = Services.Canvas.Size, Pivot = System.Numerics.Vector2.Zero };
        world.Input.Router.Root = canvas;
        SceneBrowser browser = SceneBrowser.Start(canvas, "UnlimitedGameView", ELanguage.English);
        CascadeLoop loop = CascadeLoop.Attach(browser);
        // Warm-up: the first passes load pictures and fill the caches the later ones reuse.
        RunUntilDrops(world, loop, 5);
        int first = loop.Drops;

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunUntilDrops(world, loop, first + MeasuredPasses);
        long perPass = (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredPasses;

        Assert.True(PuzzleGame.Cur is { GameStatus: true }, "the cascade ended the game");
        Assert.InRange(perPass, 1, BoundBytesPerPass);
    }

    private static void RunUntilDrops(HeadlessServices world, CascadeLoop loop, int drops)
    {
        for (int frame = 0; frame < 200 * drops && loop.Drops < drops; frame++)
        {
            world.RunFrames(1, 1f / 60f);
        }
        Assert.Equal(drops, loop.Drops);
    }
}
