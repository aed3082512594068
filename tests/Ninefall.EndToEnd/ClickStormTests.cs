using System;
using System.Collections.Generic;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// An impatient player: a double click on the endless button and a burst of clicks on both mode
/// buttons while the energy icon flies start one game for 2 energy; double clicks on the game's home
/// button and on the settings button open one popup each, which one press closes; a double click on
/// a level tool spends one use.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class ClickStormTests
{
    /// <summary>Two clicks as a hand double-clicks; the burst's clicks come quicker still.</summary>
    private const int DoubleClickGapMs = 90;

    private const int BurstClicks = 5;
    private const int BurstGapMs = 40;

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public ClickStormTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void Double_clicks_and_bursts_during_the_energy_animation_start_one_game_and_open_one_popup_each() =>
        PlayerSession.Play(_x, _output, "click-storm", session =>
        {
            CanvasMap map = PlayerSession.Map;
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object> { [User.NewPlayerGuideKey] = 0 });
            session.Launch(GameBuild.ProgramPath);
            session.WaitForHome();

            session.Tap(map.EndlessButton, 2, DoubleClickGapMs);
            // The icon flies for a second: everything pressed meanwhile meets the blocker.
            session.Tap(map.LevelButton, BurstClicks, BurstGapMs);
            session.Tap(map.EndlessButton, BurstClicks, BurstGapMs);
            session.KeepPathShot(session.WaitForGame());

            // The game handles clicks in the order they came, and a mode button charges and counts
            // at the click: once the question asked by the clicks after the storm shows, whatever
            // a click of the storm that slipped past the blocker did is in the data folder.
            session.Tap(map.GameHomeButton, 2, DoubleClickGapMs);
            session.WaitForPopup("home-question", map.QuestionSure, map.QuestionCancel);
            Assert.True(session.StoredInt(User.PowerKey) == 8, "one game costs 2 energy, however many clicks:\n" + session.Preferences);
            Assert.Equal(1, AnalyticsFile.Count(session.DataFolder, "#endless_mode"));
            Assert.Equal(0, AnalyticsFile.Count(session.DataFolder, "#level_mode"));

            // One question, one confirmation: home with nothing left over it, so no second game lay beneath.
            session.Tap(map.QuestionSure);
            session.WaitForHome("home-again");

            session.Tap(map.SettingButton, 2, DoubleClickGapMs);
            session.WaitForPopup("settings", map.SettingDone);
            session.Tap(map.SettingDone);
            session.WaitForHome("settings-closed");

            session.Tap(map.LevelButton);
            session.WaitForGame("level");
            // The level's own start check has ended long before: the tool is free to act.
            PlayerSession.Pause(TimeSpan.FromSeconds(1));
            session.Tap(map.ClearBoardTool, 2, DoubleClickGapMs);
            // Clicks are handled in order: once the question asked after them shows, both presses are in.
            session.Tap(map.GameHomeButton);
            session.WaitForPopup("level-home-question", map.QuestionSure, map.QuestionCancel);
            Assert.True(session.StoredInt(User.ClearSlotsCountKey) == User.InitialLevelToolCount - 1, "a double click uses the tool once:\n" + session.Preferences);
            session.CloseWindow();
        });
}
