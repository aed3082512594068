/*
 * Plays the shipped levels from first to last with a seeded bot and checks that all are passed,
 * that a restart was needed somewhere, and that the end tip and the return home come last.
 */
using System.Linq;
using GameMode;
using GameMode.LevelGame;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests;

public sealed class LevelRunTests
{
    [Fact]
    public void A_bot_plays_the_shipped_levels_in_order_passing_and_failing_until_the_end_tip()
    {
        LevelConfigs configs = PlaytestCommand.Load(PlaytestCommand.FindShippedFile());
        var campaign = new CampaignPlayer(new LevelSession(configs), GreedyBot.BotName, seed: 2024);

        CampaignRun run = campaign.Play(0, configs.LevelCount - 1);

        var screens = (LoggedModeScreens)ModeScreens.Current;
        Assert.Equal(configs.LevelCount, run.Levels.Count);
        Assert.All(run.Levels, level => Assert.True(level.Passed));
        Assert.True(run.Levels.Any(level => level.Attempts > 1), "no level was ever lost, so no restart was played");
        // Levels count from 0, so after the last pass GameLevel is one beyond the last index.
        Assert.Equal(configs.LevelCount, GameManager.User.GameLevel);
        Assert.Equal("Tip " + GameManager.Language.LevelEndTipDes, screens.Requests[^2]);
        Assert.Equal("BackToHome", screens.Requests[^1]);
    }
}
