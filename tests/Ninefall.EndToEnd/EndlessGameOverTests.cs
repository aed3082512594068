using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// An endless game played to its end in the release build: the game-over popup, a revival through
/// the simulated rewarded advertisement (its full-screen overlay counts down, then offers its close
/// control), the game going on, a second game over and a restart that spends 2 energy.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class EndlessGameOverTests
{
    /// <summary>A seed whose rows, dropped as they come, fill the board within some twenty drops.</summary>
    private const string Seed = "32";

    private const int MaxDrops = 120;

    /// <summary>No channel of the close control's dark square goes above this; the picture under it is far brighter.</summary>
    private const int DarkControl = 48;
    private const int BrightPicture = 120;

    private static readonly TimeSpan DropGap = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan AdTimeout = TimeSpan.FromSeconds(8);

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public EndlessGameOverTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void A_game_over_is_revived_through_a_rewarded_advertisement_and_the_next_one_restarted_for_2_energy() =>
        PlayerSession.Play(_x, _output, "endless-revive-restart", session =>
        {
            CanvasMap map = PlayerSession.Map;
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object> { [User.NewPlayerGuideKey] = 0 });
            session.Launch(GameBuild.ReleaseProgramPath, "--seed", Seed, "--ad-seconds", "2", "--ad-delay", "0.2");
            session.WaitForHome();
            session.Tap(map.EndlessButton);
            session.WaitForGame("first-game");

            PlayToTheEnd(session);
            // The release build shows a native advertisement under the result popup.
            Assert.True(
                Poll.Until(() => AnalyticsFile.Count(session.DataFolder, "#native_ad_show") > 0, PlayerSession.ScreenTimeout),
                "no native advertisement was shown with the game-over popup: " + AnalyticsFile.Names(session.DataFolder));
            Assert.True(AnalyticsFile.Count(session.DataFolder, "#native_ad_request") > 0, AnalyticsFile.Names(session.DataFolder));
            ReviveThroughTheAdvertisement(session);
            Screenshot over = PlayToTheEnd(session);
            Assert.True(session.StoredInt(User.PowerKey) == 8, "before the restart 8 energy are left:\n" + session.Preferences);
            Assert.True(session.StoredInt(User.MaxScoreKey) > 0, "the game over keeps the best score:\n" + session.Preferences);

            session.Tap(map.GameOverRestart);
            Screenshot restarted = session.WaitFor("restarted", "a new game on a board emptied but for the first row", shot =>
                map.GameHomeButton.IsShownIn(shot)
                && Enumerable.Range(0, PuzzleGame.BoardLength - 1).All(y => BoardShot.BoardRow(shot, y).All(c => c is null)));
            Assert.True(session.StoredInt(User.PowerKey) == 6, "the restart spends 2 energy:\n" + session.Preferences);
            Assert.True(BoardShot.BlockCount(over) > BoardShot.BlockCount(restarted), "the restart left the full board in place");
            Assert.Equal(1, AnalyticsFile.Count(session.DataFolder, "#endless_mode"));
            session.CloseWindow();
        });

    private static int Brightest(Rgb colour) => Math.Max(colour.R, Math.Max(colour.G, colour.B));

    private static Screenshot PlayToTheEnd(PlayerSession session)
    {
        CanvasMap map = PlayerSession.Map;
        session.DropUntil("dropping", "the game-over popup", shot => PlayerSession.ShowsPopup(shot, map.GameOverRevive), MaxDrops, DropGap);
        return session.WaitForPopup("game-over", map.GameOverRevive, map.GameOverRestart);
    }

    private static void ReviveThroughTheAdvertisement(PlayerSession session)
    {
        CanvasMap map = PlayerSession.Map;
        session.Tap(map.GameOverRevive);
        // The advertisement's picture is bright where its close control will be; the control is nearly black.
        session.WaitFor("advertisement", "the rewarded advertisement counting down over the game",
            shot => Brightest(map.AdClose.SeenIn(shot)) > BrightPicture, shot => map.AdClose.Describe(shot), AdTimeout);
        Assert.Equal(1, AnalyticsFile.Count(session.DataFolder, "#reward_ad_request"));
        Assert.Equal(1, AnalyticsFile.Count(session.DataFolder, "#reward_ad_show"));
        Screenshot closable = session.WaitFor("advertisement-ended", "the advertisement's close control after its countdown",
            shot => Brightest(map.AdClose.SeenIn(shot)) < DarkControl, shot => map.AdClose.Describe(shot), AdTimeout);
        session.KeepPathShot(closable);
        session.Tap(map.AdClose);
        // Revived: the bottom rows are cleared and what stood above them has come down, away from the top.
        session.WaitFor("revived", "the game going on after the revival", shot =>
            map.GameHomeButton.IsShownIn(shot) && BoardShot.BoardRow(shot, 0).All(c => c is null) && BoardShot.BoardRow(shot, 1).All(c => c is null));
    }
}
