using System.Linq;
using System.Numerics;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class HeadlessPlayTests
{
    private sealed record Outcome(int Rounds, int Score, string Board, int Moves);

    /// <summary>
    /// Plays a whole game as a player would: each round one next-row block is dragged with the
    /// pointer towards a column that changes every round, then the row is dropped and the clock is
    /// stepped frame by frame through the fall, the removal passes and the come-downs.
    /// </summary>
    private static Outcome Play(int fps)
    {
        var f = new BoardFixture(seed: 11, framesPerSecond: fps);
        f.Game.StartGame();
        var pointer = f.World.Input.Pointer;
        int rounds = 0;
        int moves = 0;
        while (f.Game.GameStatus && rounds < 1000)
        {
            BlockSlot? held = f.Game.Control.NextGridSlots.FirstOrDefault(s => s.SubBlock is not null);
            Assert.NotNull(held);
            Vector2 from = held.SubBlock!.Node.WorldPosition;
            float towards = BoardLayout.CellPitch * ((rounds * 5 % 9) - 4) + HeadlessBoard<TestMode>.BoardCentre.X;
            pointer.Press(from, from);
            f.Board.Frames(1);
            for (int step = 1; step <= 4; step++)
            {
                pointer.Move(new Vector2(from.X + (towards - from.X) * step / 4f, from.Y), from);
                f.Board.Frames(1);
            }
            pointer.Release(new Vector2(towards, from.Y), from);
            f.Board.Frames(1);
            if (held.SubBlock is null)
            {
                moves++;
            }

            f.Game.NextRound();
            f.Board.RunUntilIdle();
            Assert.Equal("Start on", f.Events[^1]);
            rounds++;
        }
        Assert.False(f.Game.GameStatus);
        Assert.Equal(1, f.Game.Calls.Count(c => c == "OnGameOver"));
        Assert.Contains(f.Game.BlockSlots.Take(9), s => s.SubBlock is not null);
        return new Outcome(rounds, f.Game.Score, string.Join("/", f.Rows()), moves);
    }

    [Fact]
    public void A_game_played_with_pointer_drags_reaches_game_over_the_same_way_at_30_60_and_144_frames_per_second()
    {
        Outcome at60 = Play(60);

        Assert.InRange(at60.Rounds, 10, 999);
        Assert.True(at60.Moves > at60.Rounds / 2, $"only {at60.Moves} of {at60.Rounds} drags moved a block");
        Assert.True(at60.Score > 0);
        Assert.Equal(at60, Play(30));
        Assert.Equal(at60, Play(144));
    }
}
