using System.Collections.Generic;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// A player out of energy: the endless button opens the energy-lack popup instead of a game, its
/// rewarded button brings 5 energy with a toast, and the same button then starts the game. The
/// development build answers rewarded requests at once, so the toast is seen without an
/// advertisement over it; the release build's advertisement is the endless path's.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class EnergyLackTests
{
    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public EnergyLackTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void With_no_energy_the_popup_offers_5_for_an_advertisement_and_then_the_game_starts() =>
        PlayerSession.Play(_x, _output, "energy-lack", session =>
        {
            CanvasMap map = PlayerSession.Map;
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object>
            {
                [User.NewPlayerGuideKey] = 0,
                [User.PowerKey] = 0,
            });
            session.Launch(GameBuild.DevelopmentProgramPath);
            session.WaitForHome();

            session.Tap(map.EndlessButton);
            session.WaitForPopup("energy-lack", map.EnergyReceive, map.EnergySure);
            Assert.True(session.StoredInt(User.PowerKey) == 0, "no energy is spent without a game:\n" + session.Preferences);
            Assert.Equal(1, AnalyticsFile.Count(session.DataFolder, "#endless_mode"));

            session.Tap(map.EnergyReceive);
            session.KeepPathShot(session.WaitForShown("toast", map.Toast));
            session.WaitForHome("popup-closed");
            Assert.True(session.StoredInt(User.PowerKey) == 5, "the advertisement brings 5 energy:\n" + session.Preferences);

            session.Tap(map.EndlessButton);
            session.WaitForGame();
            Assert.True(session.StoredInt(User.PowerKey) == 3, "the game then spends 2 of them:\n" + session.Preferences);
            session.CloseWindow();
        });
}
