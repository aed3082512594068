using System.Numerics;
using Platform.Ads;
using UI;

namespace Ninefall.AppTests;

/// <summary>A started app on its home screen, the splash gone: where most app tests begin.</summary>
internal static class AppFixture
{
    public static HeadlessApp AtHome(bool developmentBuild = true, AdSimulationSettings? ads = null, System.Action<Platform.HeadlessServices>? prepare = null)
    {
        HeadlessApp app = HeadlessApp.Start(developmentBuild: developmentBuild, ads: ads, prepare: w =>
        {
            // Not a new player: no instructions before the first game unless a test wants them.
            w.Preferences.SetInt(User.NewPlayerGuideKey, 0);
            prepare?.Invoke(w);
        });
        app.RunUntilSettled();
        return app;
    }

    public static Vector2 Centre(Platform.Display.Node node) =>
        node.LocalToWorld(new Vector2(node.LocalRect.X + node.LocalRect.Width / 2f, node.LocalRect.Y + node.LocalRect.Height / 2f));
}
