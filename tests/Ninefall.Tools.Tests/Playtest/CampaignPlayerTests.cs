/*
 * Tests a campaign, in which a level must be passed before the next is met, on levels where the
 * second is impossible. The first test reads the run from CampaignPlayer directly, the second
 * reads the same situation from the printed table. The third drives a LevelSession by hand to
 * reach the purchase of a clearing tool, and then inspects the static user, screens and
 * preferences that the session works on.
 */
using System;
using System.IO;
using System.Linq;
using GameMode;
using GameMode.LevelGame;
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class CampaignPlayerTests
{
    /// <summary>An easy level, one no play can pass (81 cells cannot hold the 500 of one colour it asks for), and one never reached.</summary>
    private static readonly string Stuck = TestLevels.Many(
        ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"),
        ("""[ { "type": "SingleColor", "count": 500 } ]""", 3, 4, "{}"),
        ("""[ { "type": "Horizontal", "count": 1 } ]""", 3, 30, "{}"));

    [Fact]
    public void A_level_that_cannot_be_passed_is_restarted_cleared_after_the_third_loss_and_given_up_after_the_last_attempt()
    {
        var campaign = new CampaignPlayer(new LevelSession(TestLevels.Parse(Stuck)), GreedyBot.BotName, seed: 3);

        CampaignRun run = campaign.Play(0, 2);

        // Only two entries are expected for three levels: giving up on the second ends the run.
        // The fields are the attempts, whether the board was cleared and whether the level was
        // passed.
        Assert.Equal([new CampaignLevel(1, false, true), new CampaignLevel(CampaignPlayer.MaxAttempts, true, false)], run.Levels);
        // The second level ends each attempt when its four rounds are out.
        Assert.InRange(run.Rounds, 1 + 4 * CampaignPlayer.MaxAttempts, 30 + 4 * CampaignPlayer.MaxAttempts);
    }

    [Fact]
    public void The_campaign_table_tells_how_many_campaigns_reached_each_level_and_how_they_met_it()
    {
        using var file = new TempLevelFile(Stuck);
        var stdout = new StringWriter();

        int code = Program.Run(["levels", "playtest", "--file", file.Path, "--runs", "2", "--campaign", "--workers", "1"], new StringReader(""), stdout, new StringWriter());

        Assert.Equal(0, code);
        string[] lines = stdout.ToString().Split('\n');
        // A missing title gives -1, so the next assertion would read lines[0] and fail there.
        int table = Array.IndexOf(lines, "campaign: levels 1-3 in order from a new player, 2 times");
        Assert.Matches("^level +goals +colours +rounds +reached +median attempts +most attempts +board cleared +gave up +passes per attempt +95% interval$", lines[table + 1]);
        Assert.Matches(@"^    1  Horizontal 1 +3 +30 +2/2 +1 +1 +0 +0 +100% +\d\d-100%$", lines[table + 2]);
        // With no pass there are no attempts to summarise, hence the dashes, while the rate is a
        // real 0%. The level below was never attempted, so its rate and interval are dashes too.
        Assert.Matches(@"^    2  SingleColor 500 +3 +4 +2/2 +- +- +2 +2 +0% +0-\d+%$", lines[table + 3]);
        Assert.Matches(@"^    3  Horizontal 1 +3 +30 +0/2 +- +- +0 +0 +- +-$", lines[table + 4]);
    }

    [Fact]
    public void With_no_use_of_the_clearing_tool_left_the_advertisement_buys_one_and_the_board_is_cleared()
    {
        var session = new LevelSession(TestLevels.Parse(Stuck), seed: 1, level: 1);
        session.StartGame();
        session.Round();
        // Emptied only after the round, just before clearing, so ClearBoard has to obtain a use
        // first. The count is 0 again at the end because the one bought is spent at once.
        GameManager.User.ClearSlotsCount = 0;

        session.ClearBoard();

        var screens = (LoggedModeScreens)ModeScreens.Current;
        Assert.Contains(screens.Requests, r => r.StartsWith("PopGameToolNotEnough " + User.ClearSlotsCountKey, StringComparison.Ordinal));
        // A key that was never stored would come back as "?" and fail.
        Assert.Equal(string.Empty, Platform.Services.Preferences.GetString(SavedBoard.Key, "?"));
        Assert.DoesNotContain(session.Game.BlockSlots, slot => slot.SubBlock is Blocks.NormalBlock);
        Assert.Equal(0, GameManager.User.ClearSlotsCount);
    }
}
