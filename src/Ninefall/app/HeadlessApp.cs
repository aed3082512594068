using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;

/// <summary>
/// The whole game in a fresh headless world: started on a canvas exactly as the desktop host starts
/// it, stepped with a fixed frame time, clicked and dragged at canvas positions through the real hit
/// testing. App tests, the scene browser and the probes play on it.
/// </summary>
public sealed class HeadlessApp
{
    /// <summary>The window the pointer's screen pixels are counted in: half the canvas, y up.</summary>
    public const float ScreenScale = 0.5f;

    private HeadlessApp(HeadlessServices world)
    {
        World = world;
        Canvas = new Node("Canvas") { Size = Services.Canvas.Size, Pivot = Vector2.Zero };
        world.Input.Router.Root = Canvas;
    }

    public HeadlessServices World { get; }

    public Node Canvas { get; }

    public UIManager UI => UIManager.Instance;

    /// <summary>The launch cover, the top layer's fixed member the screens made.</summary>
    public UI.View.SplashView Splash => (UI.View.SplashView)UI.TopStack.Splash;

    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>
    /// A new world and the game started in it. <paramref name="prepare"/> runs before start-up: it
    /// may store preferences (a player record, a saved board) or set the clock.
    /// </summary>
    public static HeadlessApp Start(ulong seed = 1, bool developmentBuild = true, AdSimulationSettings? ads = null, Action<HeadlessServices>? prepare = null, string? assetsRoot = null)
    {
        HeadlessServices world = GameWorld.UseHeadless(seed, developmentBuild, assetsRoot);
        if (ads is not null)
        {
            world.UseAds(ads);
        }
        prepare?.Invoke(world);
        var app = new HeadlessApp(world);
        GameApp.Start(app.Canvas);
        return app;
    }

    /// <summary>A new world with the level editor started in it on <paramref name="path"/>, as the desktop host starts it.</summary>
    public static HeadlessApp StartEditor(string path, ulong seed = 1)
    {
        HeadlessServices world = GameWorld.UseHeadless(seed, developmentBuild: true);
        var app = new HeadlessApp(world);
        EditorApp.Start(app.Canvas, path);
        return app;
    }

    /// <summary>What the host does when the window takes that size: the canvas changes shape, and the next layout pass follows.</summary>
    public static void ResizeWindow(int width, int height) => Services.Canvas.FitWindow(width, height);

    public void RunFrames(int count) => World.RunFrames(count, FrameTime);

    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30d)
    {
        ArgumentNullException.ThrowIfNull(condition);
        int limit = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrames(1);
        }
        return condition();
    }

    /// <summary>Runs until nothing is loading and no animation is left to end (spinners aside).</summary>
    public bool RunUntilSettled(double maxSeconds = 30d) =>
        RunUntil(() => World.Assets.PendingLoads == 0 && World.MainThread.PendingCount == 0 && World.Ads.PendingNotifications == 0 && !Services.Tweens.HasEndingWork, maxSeconds);

    /// <summary>Press and release at the canvas position, both within the next frame.</summary>
    public void Click(Vector2 canvasPosition)
    {
        Vector2 screen = ToScreen(canvasPosition);
        World.Input.Pointer.Press(canvasPosition, screen);
        World.Input.Pointer.Release(canvasPosition, screen);
        RunFrames(1);
    }

    /// <summary>Clicks the middle of the node, wherever it is drawn.</summary>
    public void Click(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Click(node.LocalToWorld(new Vector2(node.LocalRect.X + node.LocalRect.Width / 2f, node.LocalRect.Y + node.LocalRect.Height / 2f)));
    }

    /// <summary>Presses at one position, moves in steps (a frame each) and releases at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        World.Input.Pointer.Press(from, ToScreen(from));
        RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 at = Vector2.Lerp(from, to, i / (float)steps);
            World.Input.Pointer.Move(at, ToScreen(at));
            RunFrames(1);
        }
        World.Input.Pointer.Release(to, ToScreen(to));
        RunFrames(1);
    }

    /// <summary>Where the host would report a canvas position: window pixels of a half-size window, y up.</summary>
    public static Vector2 ToScreen(Vector2 canvas) => new(canvas.X * ScreenScale, (Services.Canvas.Height - canvas.Y) * ScreenScale);

    /// <summary>The open view of that kind on the main or pop stack, or null.</summary>
    public TView? View<TView>()
        where TView : ViewBase => UI.MainStack.GetView<TView>() ?? UI.PopStack.GetView<TView>();
}
