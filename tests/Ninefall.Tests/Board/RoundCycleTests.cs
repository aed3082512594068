using System.Linq;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class RoundCycleTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_dropped_block_that_completes_a_column_run_falls_is_removed_and_the_round_ends(int fps)
    {
        var f = new BoardFixture(framesPerSecond: fps);
        f.Put(4, 8, BoardFixture.Red);
        f.Put(4, 7, BoardFixture.Red);
        f.SetNextRow((4, BoardFixture.Red), (0, BoardFixture.Blue));

        f.Game.NextRound();
        int frames = f.Board.RunUntilIdle();

        Assert.Equal(3, f.Game.Score);
        Assert.Equal("B........", f.Rows()[8]);
        Assert.Equal(["OnRoundStart", "OnBlocksRemove Vertical 3", "OnRoundEnd"], f.Game.Calls);
        Assert.Equal(["Start off", "CheckCombo", "RefreshView", "RefreshView", "Start on"], f.Events);
        // the fall, then the shrink; nothing lies above the run, so nothing comes down
        Assert.InRange(frames * f.Board.FrameTime, 0.6 - 1e-4, 0.6 + 1.0 / fps);
    }
}
