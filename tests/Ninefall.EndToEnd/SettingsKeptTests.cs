/*
 * Plays the game in a virtual X display and checks both what its screenshots show and what its
 * preferences file holds. PlayerSession.Play hands each test a session; the test writes the
 * starting preferences, launches the program, then taps and drags at points taken from a
 * CanvasMap. Each step waits for the screen to show its result before the next begins. A CanvasMap
 * holds only for one window shape, so it is made anew when the window has another size.
 * AssertStored compares the file with the same constants before and after the restart.
 */
using System;
using System.Collections.Generic;
using Ad;
using Common;
using Ninefall.Desktop.Host;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// A player sets the game up: both volume sliders dragged, the frame rate halved, the native
/// advertisement switched off through its question, the colour-blind option on, the quickest
/// animation speed and reduced motion chosen, the window made larger; after a restart everything
/// but the frame rate (60 again, by design) is as it was left.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class SettingsKeptTests
{
    /// <summary>
    /// Both values lie well away from 0.5, where the drags begin, and from each other. A slider
    /// left in the middle or two swapped keys would therefore miss by far more than the tolerance.
    /// </summary>
    private const float Music = 0.25f;
    private const float Effects = 0.8f;

    /// <summary>A window pixel of the 170-pixel track is about 0.006 of a slider; a few of them are allowed.</summary>
    private const double VolumeTolerance = 0.03;

    private const int DragSteps = 10;
    /// <summary>
    /// This size fits the 1280 × 1024 virtual screen, so holding a window to the screen has no
    /// reason to alter it.
    /// </summary>
    private const int Width = 760;
    private const int Height = 880;

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public SettingsKeptTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    /// <summary>
    /// Both launches use the same session and data folder, so the second run can know the player's
    /// choices only from what the first one stored.
    /// </summary>
    [Fact]
    public void Volumes_native_advertisement_colour_blind_option_motion_and_window_size_outlive_a_restart_and_the_frame_rate_does_not() =>
        PlayerSession.Play(_x, _output, "settings-kept", session =>
        {
            CanvasMap map = PlayerSession.Map;
            // This has to be on disk before the launch. It names none of the settings changed
            // below, so they start from their defaults.
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object> { [User.NewPlayerGuideKey] = 0 });
            session.Launch(GameBuild.ProgramPath);
            OpenSettings(session);
            // A handle at 1 means on and at 0 means off. The starting state matters because the
            // taps below switch options over: an option already on would be turned off.
            session.WaitForShown("defaults", map.FpsIndicator.Handle(1f), map.ColorBlindIndicator.Handle(0f), map.AdIndicator.Handle(1f), map.ReducedMotionIndicator.Handle(0f));

            // At interpolates between the ends of the track, so this drag goes from its middle to
            // a quarter of the way along.
            session.Drag(map.Music.At(0.5f), map.Music.At(Music), DragSteps);
            session.Drag(map.Effects.At(0.5f), map.Effects.At(Effects), DragSteps);
            session.Tap(map.FpsButton);
            session.Tap(map.ColorBlindButton);
            session.Tap(map.QuickestSpeedButton);
            session.Tap(map.ReducedMotionButton);
            session.Tap(map.AdButton);
            // The switch changes only through this question, so its buttons must be on screen
            // before one is tapped.
            session.WaitForPopup("ad-question", map.QuestionSure, map.QuestionCancel);
            session.Tap(map.QuestionSure);
            // Seeing the frame rate handle at 0 here proves that the tap worked; its return to 1
            // after the restart is then a real reset and not a missed tap.
            session.WaitForShown("changed", map.Music.Handle(Music), map.Effects.Handle(Effects),
                map.FpsIndicator.Handle(0f), map.ColorBlindIndicator.Handle(1f), map.AdIndicator.Handle(0f), map.ReducedMotionIndicator.Handle(1f));
            // The game is still running here, so the choices must be stored as they are made and
            // not just when it closes.
            AssertStored(session);

            session.Tap(map.SettingDone);
            session.WaitForHome();
            session.Window.Resize(Width, Height);
            // The resize takes effect in its own time. Closing before a screenshot has the new
            // size could store the old one.
            session.WaitFor("resized", $"the window at {Width} × {Height}", shot => (shot.Width, shot.Height) == (Width, Height));
            session.CloseWindow();
            // A key that is missing reads as null, which equals neither number, so a size that was
            // not stored fails too.
            Assert.True(
                (session.StoredInt(WindowSizeMemory.WidthKey), session.StoredInt(WindowSizeMemory.HeightKey)) == (Width, Height),
                "the window's size is stored when the game ends:\n" + session.Preferences);

            session.Launch(GameBuild.ProgramPath);
            session.WaitFor("reopened", $"the window opened again at {Width} × {Height}", shot => (shot.Width, shot.Height) == (Width, Height));
            // The canvas takes the reopened window's shape, and the screens are placed for it.
            map = CanvasMap.For(Width, Height);
            OpenSettings(session);
            session.KeepPathShot(session.WaitForShown("kept", map.Music.Handle(Music), map.Effects.Handle(Effects),
                map.FpsIndicator.Handle(1f), map.ColorBlindIndicator.Handle(1f), map.AdIndicator.Handle(0f), map.ReducedMotionIndicator.Handle(1f)));
            // Read again after the second launch, this shows that starting up did not put defaults
            // over the stored choices.
            AssertStored(session);
            session.CloseWindow();
        });

    [Fact]
    public void A_stored_window_larger_than_the_screen_opens_within_it_and_is_stored_so() =>
        PlayerSession.Play(_x, _output, "window-held-to-screen", session =>
        {
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object>
            {
                [User.NewPlayerGuideKey] = 0,
                [WindowSizeMemory.WidthKey] = WindowSizeMemory.MaxSide,
                [WindowSizeMemory.HeightKey] = WindowSizeMemory.MaxSide,
            });
            session.Launch(GameBuild.ProgramPath);
            Screenshot home = session.WaitForHome();
            Assert.True(home.Width <= XvfbSession.ScreenWidth && home.Height <= XvfbSession.ScreenHeight,
                $"the window opened at {home.Width} × {home.Height} on a {XvfbSession.ScreenWidth} × {XvfbSession.ScreenHeight} screen");
            session.KeepPathShot(home);
            // The size is stored when the game ends, so the window is closed before the file is
            // read.
            session.CloseWindow();
            (long? width, long? height) = (session.StoredInt(WindowSizeMemory.WidthKey), session.StoredInt(WindowSizeMemory.HeightKey));
            // A comparison with null is false, so this also fails when either side was not stored.
            Assert.True(width <= XvfbSession.ScreenWidth && height <= XvfbSession.ScreenHeight,
                "the size stored at the end fits the screen:\n" + session.Preferences);
        });

    /// <summary>
    /// Needs a game that is on its way to the home screen, and leaves the settings popup open. The
    /// button is found from the size of the home screenshot, so this works for the first window and
    /// for the resized one.
    /// </summary>
    private static void OpenSettings(PlayerSession session)
    {
        Screenshot home = session.WaitForHome();
        CanvasMap map = CanvasMap.For(home.Width, home.Height);
        session.Tap(map.SettingButton);
        session.WaitForPopup("settings", map.SettingDone);
    }

    /// <summary>
    /// Covers the choices that must last; the frame rate is left out because it does not outlive a
    /// restart. An absent key reads as null and fails its check.
    /// </summary>
    private static void AssertStored(PlayerSession session)
    {
        AssertNear(session, SoundManager.BgmVolumeKey, Music);
        AssertNear(session, SoundManager.SoundEffectVolumeKey, Effects);
        Assert.True(session.StoredInt(ColorBlindOption.Key) == 1, "the colour-blind option is stored on:\n" + session.Preferences);
        Assert.True(session.StoredInt(AdManager.NativeAdSwitchKey) == 0, "the native advertisement is stored off:\n" + session.Preferences);
        Assert.True((session.StoredInt(AnimationPace.SpeedKey), session.StoredInt(AnimationPace.ReducedMotionKey)) == (200, 1), "the quickest speed and reduced motion are stored:\n" + session.Preferences);
    }

    private static void AssertNear(PlayerSession session, string key, float expected)
    {
        // The drag lands on whole pixels, so the stored value is rarely exact: for 0.25, about
        // 0.22 to 0.28 passes. Nothing stored fails the pattern below.
        double? stored = PreferencesFile.ReadFloat(session.DataFolder, key);
        Assert.True(
            stored is { } value && Math.Abs(value - expected) <= VolumeTolerance,
            $"{key} is stored as {stored?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "nothing"}, the slider was dragged to {expected}:\n{session.Preferences}");
    }
}
