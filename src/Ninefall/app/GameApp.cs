using System;
using Ad;
using Common;
using GameMode;
using Platform;
using Platform.Ads;
using Platform.Display;
using UI;

/// <summary>
/// Puts the whole game on a canvas: the templates, the interface's layers, the advertisements'
/// overlay layer above everything, the frame steps, and then the start-up sequence. The desktop
/// host and the headless app tests start the game through here alike.
/// </summary>
public static class GameApp
{
    /// <param name="views">The screens' standard views; the game's own when null (the editor keeps itself as the home view).</param>
    public static void Start(Node canvas, IStandardViews? views = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        FollowCanvasShape(canvas);
        BoardTemplates.Register(Services.Assets);
        ViewTemplates.Register(Services.Assets);
        ScreenCatalogue.Register(Services.Assets);
        ModeScreens.Current = new UiModeScreens();
        AdScreens.Current = new UiAdScreens();
        UIManager ui = UIManager.Instance;
        ui.Build(canvas, views ?? new StandardViews());
        Node overlay = canvas.AddChild(Kit.Layer("AdOverlay"));
        if (Services.Ads is SimulatedAdService simulated)
        {
            simulated.OverlayParent = overlay;
        }
        Services.Frame.Add(FramePhase.Timers, TimerManager.Instance);
        Services.Frame.Add(FramePhase.UiManager, ui);
        var keys = new KeyboardShortcuts();
        Services.Frame.Add(FramePhase.Timers, _ => keys.Step());
        Services.Frame.Add(FramePhase.Layout, new LayoutStep(canvas));
        GameManager.Instance.Launch();
        // The cover's own steps begin with the first frame, once the whole sequence has run.
        Services.MainThread.Post(((UI.View.SplashView)ui.TopStack.Splash).CheckClose);
    }

    // The root takes the canvas's size whenever the window changes it; the next layout pass does the rest.
    private static void FollowCanvasShape(Node canvas)
    {
        CanvasShape shape = Services.Canvas;
        canvas.Size = shape.Size;
        shape.Changed += () => canvas.Size = shape.Size;
    }
}
