using System.Linq;
using Common;
using Platform;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.AppTests;

public sealed class SceneBrowserTests
{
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
        HeadlessServices world = GameWorld.UseHeadless();
        var canvas = new Node("Canvas") { Size = new System.Numerics.Vector2(BuildInfo.CanvasWidth, BuildInfo.CanvasHeight), Pivot = System.Numerics.Vector2.Zero };
        world.Input.Router.Root = canvas;
        IPreferenceStore players = Services.Preferences;

        SceneBrowser browser = SceneBrowser.Start(canvas, name, language);
        for (int i = 0; i < 600 && !browser.IsSettled; i++)
        {
            world.RunFrames(1, 1f / 60f);
        }

        Assert.True(browser.IsSettled, $"{name} did not settle in 10 s");
        Assert.Equal(language, GameManager.LanguageType);
        Assert.NotSame(players, Services.Preferences);
        Assert.Equal(SceneFixture.MaxScore, GameManager.User.MaxScore);
    }

    [Fact]
    public void Every_view_and_popup_has_a_scene_of_its_name()
    {
        string[] names = ScreenCatalogue.Views.Select(v => v.Name).Concat(ScreenCatalogue.Popups.Select(p => p.Name)).ToArray();
        Assert.All(names, name => Assert.NotNull(SceneCatalogue.Find(name)));
    }

    [Fact]
    public void The_rewarded_scene_shows_the_overlay_although_a_development_build_answers_at_once()
    {
        HeadlessServices world = GameWorld.UseHeadless();
        var canvas = new Node("Canvas") { Size = new System.Numerics.Vector2(BuildInfo.CanvasWidth, BuildInfo.CanvasHeight), Pivot = System.Numerics.Vector2.Zero };
        SceneBrowser browser = SceneBrowser.Start(canvas, "RewardedAd", ELanguage.English);
        for (int i = 0; i < 600 && !browser.IsSettled; i++)
        {
            world.RunFrames(1, 1f / 60f);
        }

        var ads = Assert.IsType<Platform.Ads.SimulatedAdService>(Services.Ads);
        Assert.NotNull(ads.Rewarded);
    }

    [Fact]
    public void A_game_scene_shows_the_fixture_board_in_the_board_notation()
    {
        HeadlessServices world = GameWorld.UseHeadless();
        var canvas = new Node("Canvas") { Size = new System.Numerics.Vector2(BuildInfo.CanvasWidth, BuildInfo.CanvasHeight), Pivot = System.Numerics.Vector2.Zero };
        SceneBrowser browser = SceneBrowser.Start(canvas, "UnlimitedGameView", ELanguage.English);
        for (int i = 0; i < 600 && !browser.IsSettled; i++)
        {
            world.RunFrames(1, 1f / 60f);
        }

        Assert.Equal(SceneFixture.Board, BoardText.Write(PuzzleGame.Cur!));
        Assert.Equal(SceneFixture.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.Instance.MainStack.GetView<EndlessGameView>()!.scoreTxt.Text);
    }
}
