using System;
using Ad;
using Common;
using Platform;
using Platform.Ads;
using Platform.Display;
using Xunit;

namespace Ninefall.AppTests;

public sealed class ScreenBotTests
{
    [Fact]
    public void The_bot_plays_endless_games_through_the_screens_and_home_is_as_it_was_after()
    {
        HeadlessApp app = AppFixture.AtHome(developmentBuild: false, ads: new AdSimulationSettings { RewardSeconds = 1, LoadDelaySeconds = 0.1 });
        (int Nodes, int Timers, int FrameSteps, int Listeners) before = Census(app);
        ScreenBot bot = ScreenBot.Attach(seed: 7);

        app.RunSeconds(900);

        ScreenBotCounts done = bot.Counts;
        Assert.True(done.Drops > 200, $"{done.Drops} drops");
        Assert.True(done.Drags > 50, $"{done.Drags} drags");
        Assert.True(done.GamesStarted >= 1 && done.HomeTrips >= 1, $"{done.GamesStarted} games started, {done.HomeTrips} trips home");
        Assert.True(done.Restarts >= 1 && done.Revives >= 1 && done.AdvertisementsWatched >= 1,
            $"{done.Restarts} restarts, {done.Revives} revives, {done.AdvertisementsWatched} advertisements");
        Assert.True(done.PopupsOpened >= 1, $"{done.PopupsOpened} popups opened");

        // Back home with nothing left running, the game holds what it held before it was played.
        // The bot stops between advertisements: one on screen waits for the player to close it.
        Assert.True(app.RunUntil(() => !AdManager.Instance.IsFullScreenAdShowing && !app.UI.IsLoadingMaskOn && app.World.Ads.PendingNotifications == 0));
        bot.Detach();
        app.RunUntilSettled();
        app.UI.BackToHome();
        // Timers that destroyed views gave up leave at the end of the next timer step (their frame steps at once).
        app.RunFrames(1);
        app.RunUntilSettled();
        Assert.Equal(before, Census(app));
    }

    private static (int Nodes, int Timers, int FrameSteps, int Listeners) Census(HeadlessApp app) =>
        (CountNodes(app.Canvas), TimerManager.Instance.Count, FrameSteps(app.World.Frame), EventCenter.TotalListeners);

    private static int FrameSteps(FrameLoop frame)
    {
        int count = 0;
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            count += frame.StepCount(phase);
        }
        return count;
    }

    /// <summary>
    /// Counts the node itself and everything below it: a leaf gives 1, and a node with two leaves
    /// gives 3.
    /// </summary>
    private static int CountNodes(Node node)
    {
        int count = 1;
        foreach (Node child in node.Children)
        {
            count += CountNodes(child);
        }
        return count;
    }
}
