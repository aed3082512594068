/*
 * Plays a whole game in each mode on a seeded headless board, to show that set-up, rounds and
 * endings work together. The level game stops when it is passed, lost or out of rounds, and the
 * endless game runs until it is over. The exact moves are not checked, only that each game reaches
 * an ending and asks for the right pop-ups.
 */
using System.Collections.Generic;
using System.Linq;
using GameMode;
using GameMode.LevelGame;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class ModeSmokeTests
{
    [Fact]
    public void A_level_is_set_up_played_and_passed_or_lost_and_endless_mode_plays_to_game_over()
    {
        var board = HeadlessBoard<LevelGameMode>.Create(seed: 3);
        GameManager.User.Init(0);
        // StartGame reads the config and the user's level, so both are set before it.
        PuzzleGame.Config = LevelConfigLoader.Parse("""
            { "levels": [ { "goal": [ { "type": "SingleColor", "count": 3 } ], "blockCount": 3, "roundCount": 30,
                            "blocks": { "4,8": "RemoveStatic", "0,8": "Shadow" } } ],
              "levelNewBlock": { "0": { "type": "Shadow", "info": {}, "path": "", "color": "#FFFFFF" } } }
            """);
        var screens = (LoggedModeScreens)ModeScreens.Current;

        board.Game.StartGame();
        board.RunUntilIdle();

        Assert.NotNull(board.Game.CurLevel);
        Assert.Single(board.Game.CurLevel!.Goals);
        Assert.Contains("PopNewBlockIntroduce Shadow", screens.Requests);
        int rounds = 0;
        // The limit equals the level's 30 rounds, by which time the level must have been passed or
        // lost.
        while (board.Game.GameStatus && !board.Game.CurLevel.IsPass && rounds < 30)
        {
            board.Game.NextRound();
            board.RunUntilIdle();
            rounds++;
        }
        Assert.True(board.Game.CurLevel.IsPass || !board.Game.GameStatus);

        var endless = HeadlessBoard<EndlessGameMode>.Create(seed: 5);
        GameManager.User.Init(0);
        endless.Game.StartGame();
        int played = 0;
        // The cap turns a game that never ends into a failed assertion below instead of a hanging
        // test.
        while (endless.Game.GameStatus && played < 2000)
        {
            endless.RunUntilIdle();
            endless.Game.NextRound();
            played++;
        }
        // The loop ends on a NextRound, so its last round still has work to finish before the
        // result is read.
        endless.RunUntilIdle();
        Assert.False(endless.Game.GameStatus);
        Assert.Contains("PopGameResult", ((LoggedModeScreens)ModeScreens.Current).Requests);
    }
}
