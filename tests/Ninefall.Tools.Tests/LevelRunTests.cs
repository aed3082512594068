using System.Collections.Generic;
using GameMode;
using GameMode.LevelGame;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests;

public sealed class LevelRunTests
{
    /// <summary>More losses in a row than this on one level means the level (or the board it starts on) cannot be passed.</summary>
    private const int MaxAttempts = 30;

    /// <summary>After this many losses in a row the player clears the board the level keeps restarting from.</summary>
    private const int LossesBeforeClearing = 3;

    [Fact]
    public void A_bot_plays_the_shipped_levels_in_order_passing_and_failing_until_the_end_tip()
    {
        LevelConfigs configs = PlaytestCommand.Load(PlaytestCommand.FindShippedFile());
        var session = new LevelSession(configs, seed: 2024);
        var screens = (LoggedModeScreens)ModeScreens.Current;
        var bot = new GreedyBot();
        var passed = new List<int>();
        int losses = 0;

        session.StartGame();
        while (GameManager.User.GameLevel < configs.LevelCount)
        {
            // The check after a level's special blocks are placed may already have passed it.
            int level = session.Game.CurLevel!.LevelIndex;
            int lost = 0;
            while (!session.PlayOut(bot).Passed)
            {
                losses++;
                Assert.True(++lost < MaxAttempts, $"level {level + 1} was lost {MaxAttempts} times in a row");
                // The game's restart: the same level from the board it started on.
                session.StartGame();
                Assert.Equal(level, session.Game.CurLevel!.LevelIndex);
                if (lost == LossesBeforeClearing)
                {
                    ClearBoard(session, screens);
                }
            }
            passed.Add(level);
            Assert.Equal(level + 1, GameManager.User.GameLevel);
            // The level-passed popup's next level: set up on the board the passed level left.
            session.NextLevel();
        }

        Assert.Equal(configs.LevelCount, passed.Count);
        Assert.True(losses > 0, "no level was ever lost, so no restart was played");
        Assert.Equal("Tip " + GameManager.Language.LevelEndTipDes, screens.Requests[^2]);
        Assert.Equal("BackToHome", screens.Requests[^1]);
    }

    /// <summary>
    /// The level's board-clearing tool, as a stuck player uses it. With no use left the tool asks
    /// for the shortage popup, whose rewarded advertisement gives one more.
    /// </summary>
    private static void ClearBoard(LevelSession session, LoggedModeScreens screens)
    {
        if (GameManager.User.ClearSlotsCount <= 0)
        {
            session.Game.CheckClearSlots();
            Assert.StartsWith("PopGameToolNotEnough " + User.ClearSlotsCountKey, screens.Requests[^1]);
            GameManager.User.ClearSlotsCount++;
        }
        session.Game.CheckClearSlots();
        Assert.Equal(string.Empty, Platform.Services.Preferences.GetString(SavedBoard.Key, "?"));
    }
}
