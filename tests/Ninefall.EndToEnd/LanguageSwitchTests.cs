/*
 * Runs the desktop program several times on one data folder and judges its language by comparing
 * home-screen screenshots, caption area by caption area. Both tests start from a run with no
 * language chosen, whose screenshot is the baseline for later ones, so the launches and captures
 * must keep their order. One test changes the language through the popup, where Choose confirms it
 * and waits for the stored value; the other changes it from outside, by LANG and then by an
 * argument. AssertRecaptioned demands a large change between two screens, while the direct
 * ChangedPixels checks demand either a small minimum or no change at all.
 */
using System.Collections.Generic;
using Common;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// A player switches the game to English and then to Traditional Chinese through the language popup:
/// each confirmation re-captions the home screen, the choice is stored, and the next run starts in
/// it. The Traditional Chinese table writes both mode buttons with the same characters as the
/// Simplified one; its all-clear sentence is where the two scripts differ on the home screen.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class LanguageSwitchTests
{
    /// <summary>A caption in another script or wording changes far more than one pixel in this many of its box.</summary>
    private const int PixelsPerChange = 20;

    /// <summary>At the window's scale one character's strokes cover more pixels than this.</summary>
    private const int OneCharacter = 30;

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public LanguageSwitchTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void English_and_then_Traditional_Chinese_re_caption_the_home_screen_and_are_stored() =>
        PlayerSession.Play(_x, _output, "language-switched", session =>
        {
            CanvasMap map = PlayerSession.Map;
            // Written before the launch so that the program finds it at its start. It names no
            // language, which leaves the first run without a stored choice.
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object> { [User.NewPlayerGuideKey] = 0 });
            session.Launch(GameBuild.ProgramPath);
            Screenshot simplified = session.WaitForHome("simplified");

            Screenshot english = Choose(session, map.EnglishChoice, "English");
            AssertRecaptioned(simplified, english, "English", map.LevelCaption, map.EndlessCaption, map.AllClearSentence);
            session.KeepPathShot(english);
            Screenshot traditional = Choose(session, map.TraditionalChineseChoice, "TraditionalChinese");
            // Compared with the English screen, not the first one: the mode captions match in both
            // Chinese scripts, so against the first screen they would show no change and fail.
            AssertRecaptioned(english, traditional, "Traditional Chinese", map.LevelCaption, map.EndlessCaption, map.AllClearSentence);
            int changed = map.AllClearSentence.ChangedPixels(simplified, traditional);
            Assert.True(changed >= OneCharacter, $"the all-clear sentence reads the same in both Chinese scripts ({changed} pixels changed)");
            // Zero tolerance: one differing pixel fails, so these captions must be drawn
            // identically each time, even after passing through English.
            foreach (CanvasArea caption in new[] { map.LevelCaption, map.EndlessCaption })
            {
                Assert.True(caption.ChangedPixels(simplified, traditional) == 0, $"{caption.Name} in Traditional Chinese is not written as the table gives it");
            }

            session.CloseWindow();

            // No language argument or variable is given here, so the preference stored by the last
            // Choose has to bring the language back.
            session.Launch(GameBuild.ProgramPath);
            Screenshot again = session.WaitForHome("traditional-again");
            foreach (CanvasArea caption in new[] { map.LevelCaption, map.EndlessCaption, map.AllClearSentence })
            {
                Assert.True(caption.ChangedPixels(traditional, again) == 0, $"after a restart {caption.Name} is not captioned as it was left");
            }

            session.CloseWindow();
        });

    [Fact]
    public void A_first_start_speaks_the_desktops_language_and_language_speaks_for_one_run_without_storing() =>
        PlayerSession.Play(_x, _output, "desktop-language", session =>
        {
            CanvasMap map = PlayerSession.Map;
            var englishDesktop = new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8" };
            PreferencesFile.Write(session.DataFolder, new Dictionary<string, object> { [User.NewPlayerGuideKey] = 0 });
            session.Launch(GameBuild.ProgramPath);
            Screenshot simplified = session.WaitForHome("no-desktop-language");
            session.CloseWindow();

            // LANG can decide here only while no choice is stored, so this also depends on the
            // first run having saved none.
            session.Launch(englishDesktop, GameBuild.ProgramPath);
            Screenshot english = session.WaitForHome("english-desktop");
            AssertRecaptioned(simplified, english, "English", map.LevelCaption, map.EndlessCaption, map.AllClearSentence);
            session.KeepPathShot(english);
            session.CloseWindow();

            // LANG still asks for English, so the argument has to win over it for this screen to
            // be Chinese.
            session.Launch(englishDesktop, GameBuild.ProgramPath, "--language", "TraditionalChinese");
            Screenshot traditional = session.WaitForHome("traditional-for-the-run");
            AssertRecaptioned(english, traditional, "Traditional Chinese", map.LevelCaption, map.EndlessCaption, map.AllClearSentence);
            Assert.True(map.AllClearSentence.ChangedPixels(simplified, traditional) >= OneCharacter, "--language TraditionalChinese shows Simplified Chinese");
            session.CloseWindow();

            // Read after the last run has closed, so a language saved by any of the three runs
            // would show up here.
            Assert.True(PreferencesFile.ReadString(session.DataFolder, GameManager.LanguageKey) is null, $"nothing the player chose is stored:\n{session.Preferences}");
        });

    /// <summary>
    /// Needs the home screen showing, and returns there. The stored text is both the value expected
    /// in the preferences and part of the screenshot's name.
    /// </summary>
    private static Screenshot Choose(PlayerSession session, ScreenTarget language, string stored)
    {
        CanvasMap map = PlayerSession.Map;
        session.Tap(map.LanguageButton);
        session.WaitForPopup("languages", map.LanguageSure);
        session.Tap(language);
        session.Tap(map.LanguageSure);
        Screenshot home = session.WaitForHome("home-" + stored);
        // The program writes the file from its own process, perhaps after the home screen is back,
        // so the value is read again until it matches or time runs out.
        Assert.True(
            Poll.Until(() => PreferencesFile.ReadString(session.DataFolder, GameManager.LanguageKey) == stored, PlayerSession.ScreenTimeout),
            $"confirming {stored} stores it:\n{session.Preferences}");
        return home;
    }

    private static void AssertRecaptioned(Screenshot before, Screenshot after, string language, params CanvasArea[] captions)
    {
        foreach (CanvasArea caption in captions)
        {
            int changed = caption.ChangedPixels(before, after);
            // A share of the area, so the bar grows with the window's scale: 2000 pixels give 100,
            // and 101 must change. Below 20 pixels the division gives 0, and a single changed
            // pixel passes.
            int enough = caption.PixelCount(after) / PixelsPerChange;
            Assert.True(changed > enough, $"{caption.Name} in {language}: {changed} pixels changed, more than {enough} expected");
        }
    }
}
