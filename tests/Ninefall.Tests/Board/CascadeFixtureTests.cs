/*
 * Proves that the cascade layout used by CascadeLoop gives the same result every time it is
 * dropped. One seeded soak game plays it three times in a row without a restart, and each round
 * must have the expected number of passes, leave the same still board and keep the game running.
 */
using Common;
using Ninefall.TestSupport;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class CascadeFixtureTests
{
    // After the third pass only the untouched part of the bottom row and the block that fell last are left.
    private static readonly string[] StillBoard =
    [
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        ". . . . . . . . .",
        "3 . . 0 3 0 1 0 1",
    ];

    [Fact]
    public void The_cascade_board_cascades_three_times_each_time_it_is_laid_out_and_dropped()
    {
        var board = HeadlessBoard<SoakMode>.Create(seed: 3, developmentBuild: false);
        GameManager.User.Init(0);
        SoakMode game = board.Game;
        game.StartGame();

        for (int drop = 0; drop < 3; drop++)
        {
            // Opens a new check before the drop, as the passes are compared per round and not as a
            // running total. From the second round on, the board still holds the blocks of
            // StillBoard, which must not change the outcome.
            game.BeginCheck();
            CascadeLoop.Drop(game);
            board.RunUntilIdle();

            Assert.Equal(SceneFixture.CascadePasses, game.PassesThisCheck);
            Assert.Equal(StillBoard, BoardText.Write(game));
            Assert.True(game.GameStatus);
        }
    }
}
