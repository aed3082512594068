/*
 * Opens the scenes of SceneCatalogue in a headless world and checks that they settle, fit a wide
 * window and show the fixture's data. Apart from the check of scene names, the tests go through
 * OpenForTenSeconds, which makes a new world, starts the SceneBrowser on a canvas and steps frames
 * until it settles or time runs out. They then read global state such as Services, GameManager and
 * PuzzleGame.Cur, which the opened scene has set.
 */
using System.Linq;
using Common;
using Platform;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.AppTests;

public sealed class SceneBrowserTests
{
    /// <summary>
    /// Crosses the catalogue with three languages, so a scene added there brings three cases
    /// without a change here.
    /// </summary>
    public static TheoryData<string, ELanguage> Scenes()
    {
        var data = new TheoryData<string, ELanguage>();
        foreach (SceneEntry scene in SceneCatalogue.All)
        {
            foreach (ELanguage language in new[] { ELanguage.SimplifiedChinese, ELanguage.TraditionalChinese, ELanguage.English })
            {
                data.Add(scene.Name, language);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_opens_over_the_fixture_and_settles(string name, ELanguage language)
    {
        SceneBrowser browser = OpenForTenSeconds(name, language, out IPreferenceStore players);

        Assert.True(browser.IsSettled, $"{name} did not settle in 10 s");
        Assert.Equal(language, GameManager.LanguageType);
        // players is the store from before the browser started; a different one now keeps the
        // scene's values apart from it.
        Assert.NotSame(players, Services.Preferences);
        Assert.Equal(SceneFixture.MaxScore, GameManager.User.MaxScore);
    }

    public static TheoryData<string> SceneNames() => new(SceneCatalogue.All.Select(s => s.Name));

    // A wide window's canvas is 1080 units tall, far less than a tall one's 1920: a popup built for
    // the tall one must still show whole, its corners and buttons inside the window.
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_popup_fits_a_wide_window(string name)
    {
        SceneBrowser browser = OpenForTenSeconds(name, ELanguage.English, out _, landscape: true);
        Assert.True(browser.IsSettled, $"{name} did not settle in 10 s");

        // Scenes without a popup end here. The lower bound of 1 catches a panel that never got a
        // height.
        if (UIManager.Instance.TopPopup() is { } popup)
        {
            Assert.InRange(popup.panel.Size.Y, 1f, Services.Canvas.Height);
        }
    }

    [Fact]
    public void Every_view_and_popup_has_a_scene_of_its_name()
    {
        string[] names = ScreenCatalogue.Screens.Select(s => ViewTemplates.NameOf(s.View)).ToArray();
        Assert.All(names, name => Assert.NotNull(SceneCatalogue.Find(name)));
    }

    [Fact]
    public void The_rewarded_scene_shows_the_overlay_although_a_development_build_answers_at_once()
    {
        OpenForTenSeconds("RewardedAd", ELanguage.English, out _);

        var ads = Assert.IsType<Platform.Ads.SimulatedAdService>(Services.Ads);
        // With the plain development answer Rewarded would stay null.
        Assert.NotNull(ads.Rewarded);
    }

    [Fact]
    public void A_game_scene_shows_the_fixture_board_in_the_board_notation()
    {
        OpenForTenSeconds("UnlimitedGameView", ELanguage.English, out _);

        Assert.Equal(SceneFixture.Board, BoardText.Write(PuzzleGame.Cur!));
        Assert.Equal(SceneFixture.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.Instance.MainStack.GetView<EndlessGameView>()!.scoreTxt.Text);
    }

    /// <summary>Opens the scene in a fresh headless world and steps 60 fps frames until it settles, for at most 10 s.</summary>
    private static SceneBrowser OpenForTenSeconds(string name, ELanguage language, out IPreferenceStore players, bool landscape = false)
    {
        // The order matters: the new world comes first, the window is fitted before the canvas
        // takes its size, and players is read before Start changes the store.
        HeadlessServices world = GameWorld.UseHeadless();
        if (landscape)
        {
            Services.Canvas.FitWindow(1920, 1080);
        }
        var canvas = new Node("Canvas") { Size = Services.Canvas.Size, Pivot = System.Numerics.Vector2.Zero };
        world.Input.Router.Root = canvas;
        players = Services.Preferences;
        SceneBrowser browser = SceneBrowser.Start(canvas, name, language);
        // 600 frames of 1/60 s make the 10 s. Reaching the limit raises no error, so callers check
        // IsSettled themselves.
        for (int i = 0; i < 600 && !browser.IsSettled; i++)
        {
            world.RunFrames(1, 1f / 60f);
        }
        return browser;
    }
}
