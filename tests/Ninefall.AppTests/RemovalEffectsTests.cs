/*
 * Plays prepared removals on the endless game screen and watches the particles and points texts
 * that RemovalEffects shows. EndlessGameReadyToRemove brings up the screen, waits until it is at
 * rest and places a board whose next round removes blocks; a test then calls StartGame and steps
 * frames. Effects are judged by which of their nodes are active, since finished nodes stay in the
 * lists. The last test plays the same rounds with the effects node destroyed and expects an
 * identical game.
 */
using System.Linq;
using UI;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>The bursts and floating points of a removal: seen where the blocks go, and never in the board's way.</summary>
public sealed class RemovalEffectsTests : System.IDisposable
{
    /// <summary>
    /// The pace is static and outlives a test, so it goes back to normal speed with full motion for
    /// whichever test runs next.
    /// </summary>
    public void Dispose() => Common.AnimationPace.Apply(Common.AnimationPace.NormalSpeed, reducedMotion: false);

    // Under reduced motion nothing bursts and the points stay where they appear; a faster pace only
    // shortens the float. Seconds of the scheduler's clock until the last points text is gone.
    [Theory]
    [InlineData(100, false)]
    [InlineData(200, false)]
    [InlineData(100, true)]
    public void The_effects_follow_the_animation_pace_and_reduced_motion(int speed, bool reduced)
    {
        (HeadlessApp app, EndlessGameView view, RemovalEffects effects) = EndlessGameReadyToRemove();
        // Applied once the board is ready but before the round starts, so the whole removal runs
        // at this pace.
        Common.AnimationPace.Apply(speed, reduced);

        view.StartGame();
        Assert.True(app.RunUntil(() => effects.Points.Any(p => p.Active), 5));
        Platform.Display.TextNode first = effects.Points.First(p => p.Active);
        System.Numerics.Vector2 start = first.Position;
        long began = Platform.Services.Tweens.NowTicks;

        // The prepared board empties nine cells, and each one bursts into ParticlesPerCell
        // particles unless motion is reduced.
        Assert.Equal(reduced ? 0 : 9 * RemovalEffects.ParticlesPerCell, effects.Particles.Count(p => p.Active));
        app.RunFrames(6);
        Assert.Equal(reduced, first.Position == start);
        Assert.True(app.RunUntil(() => !effects.Points.Any(p => p.Active), 5));
        double lasted = (double)(Platform.Services.Tweens.NowTicks - began) / Platform.Tweens.TweenScheduler.TicksPerSecond;
        // Speed is a percentage: at 200 the float takes half of FloatTime, at 100 all of it.
        // Reduced motion leaves the duration alone.
        double expected = RemovalEffects.FloatTime * 100 / speed;
        // The clock is only looked at between frames, so the length is matched within a small
        // range and not exactly.
        Assert.InRange(lasted, expected - 0.1, expected + 0.05);
    }

    [Fact]
    public void Three_runs_at_once_burst_from_every_emptied_cell_and_float_each_groups_points()
    {
        (HeadlessApp app, EndlessGameView view, RemovalEffects effects) = EndlessGameReadyToRemove();

        view.StartGame();
        Assert.True(app.RunUntil(() => effects.Points.Any(p => p.Active), 5));

        Assert.Equal(["+3", "+6", "+9"], effects.Points.Where(p => p.Active).Select(p => p.Text));
        Assert.Equal(9 * RemovalEffects.ParticlesPerCell, effects.Particles.Count(p => p.Active));
        Assert.True(app.RunUntilSettled());
        Assert.DoesNotContain(effects.Particles, p => p.Active);
        Assert.DoesNotContain(effects.Points, p => p.Active);
    }

    [Fact]
    public void A_second_removal_reuses_the_nodes_of_the_first()
    {
        (HeadlessApp app, EndlessGameView view, RemovalEffects effects) = EndlessGameReadyToRemove();
        view.StartGame();
        app.RunUntilSettled();
        // Both lists keep their inactive nodes, so the sum is the number of nodes ever made, and a
        // second removal that made new ones would raise it.
        int made = effects.Particles.Count + effects.Points.Count;

        // The first round consumed the prepared blocks, so the same board is placed again to ask
        // for equally many nodes.
        SceneBrowser.PlaceRemovalBoard(view.Board);
        view.StartGame();
        app.RunUntilSettled();

        Assert.Equal(made, effects.Particles.Count + effects.Points.Count);
    }

    /// <summary>
    /// The same frames, score and board; and the same bar two rounds on, drawn from the game's random
    /// numbers after the effects had their turn, so an effect that drew one would show here.
    /// </summary>
    [Fact]
    public void Rounds_play_the_same_with_or_without_the_effects()
    {
        (int Frames, int Score, string Board) with = PlayTwoRounds(keepEffects: true);
        (int Frames, int Score, string Board) without = PlayTwoRounds(keepEffects: false);

        Assert.Equal(without, with);
    }

    private static (int Frames, int Score, string Board) PlayTwoRounds(bool keepEffects)
    {
        (HeadlessApp app, EndlessGameView view, RemovalEffects effects) = EndlessGameReadyToRemove();
        if (!keepEffects)
        {
            // Destroyed before the first round, so the effects take no part in either of the two.
            effects.Node.Destroy();
        }
        PuzzleGame board = view.Board;
        int before = board.Score;
        int frames = PlayRound(app, view) + PlayRound(app, view);
        // The board text alone would miss a shifted random sequence, so the two upcoming rows are
        // compared as well.
        string rows = string.Join('\n', BoardText.Write(board))
            + "\n" + BoardText.WriteRow(board.Control.NextGridSlots, PuzzleGame.BlockColors)
            + "\n" + BoardText.WriteRow(board.Control.NextNextGridSlots, PuzzleGame.BlockColors);
        return (frames, board.Score - before, rows);
    }

    /// <summary>
    /// Counts the frames until the board's check has ended, giving up at 600 so that a stuck round
    /// ends the loop.
    /// </summary>
    private static int PlayRound(HeadlessApp app, EndlessGameView view)
    {
        view.StartGame();
        int frames = 0;
        while (view.Board.IsCheckRunning && frames < 600)
        {
            app.RunFrames(1);
            frames++;
        }
        return frames;
    }

    private static (HeadlessApp App, EndlessGameView View, RemovalEffects Effects) EndlessGameReadyToRemove()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushMain(new EndlessGameViewData());
        // The game must be running with no check in progress, because the board is about to be
        // overwritten and StartGame called on it.
        Assert.True(app.RunUntil(() => app.View<EndlessGameView>()?.Board is { GameStatus: true, IsCheckRunning: false }));
        app.RunUntilSettled();
        EndlessGameView view = app.View<EndlessGameView>()!;
        SceneBrowser.PlaceRemovalBoard(view.Board);
        return (app, view, view.Node.FindDeep("RemovalEffects")!.GetComponent<RemovalEffects>()!);
    }
}
