/*
 * Builds the launch cover's node tree under the given layer and returns its SplashView with the
 * opacity group and the version text already assigned. The version text stays blank here, because
 * SplashView.CheckClose writes it. Positions count from the root's corner, since its pivot is
 * zero, so x 540 is the middle of the 1080-wide cover.
 */
using System.Numerics;
using Platform.Display;
using UI.View;

namespace UI;

/// <summary>The launch cover: the game's mark and name over the background, a spinner, the version line.</summary>
public static class SplashLayout
{
    public static SplashView Build(Node layer)
    {
        ImageNode root = layer.AddChild(Kit.Image("Splash", UiSprites.Background, new Vector2(1080f, 1920f), Platform.Color.White, hit: true));
        root.StretchToParent = true;
        root.Pivot = Vector2.Zero;
        ImageNode logo = root.AddChild(Kit.Image("Logo", UiSprites.Logo, new Vector2(420f, 420f), Platform.Color.White));
        logo.Position = new Vector2(540f, 760f);
        TextNode title = root.AddChild(Kit.Text("Title", UiFont.Huge, new Vector2(900f, 140f), UiColors.Accent));
        title.Text = FixedTexts.GameName;
        title.Position = new Vector2(540f, 1080f);
        // SplashView finds this node by the name "Spinner" to destroy it on closing; under another
        // name it would keep turning.
        ImageNode spinner = root.AddChild(Kit.Image("Spinner", UiSprites.Spinner, new Vector2(88f, 88f), UiColors.TextSecondary));
        spinner.Position = new Vector2(540f, 1400f);
        spinner.AddComponent(new Loading());
        TextNode version = root.AddChild(Kit.Text("Version", UiFont.Small, new Vector2(900f, 60f), UiColors.TextSecondary));
        version.Position = new Vector2(540f, 1820f);
        var splash = (SplashView)root.AddComponent(new SplashView());
        splash.canvasGroup = (Platform.Display.OpacityGroup)root.AddComponent(new Platform.Display.OpacityGroup());
        splash.version = version;
        return splash;
    }
}
