using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>
/// One scene of the browser opened in a fresh headless world whose texts are measured with the
/// shipped fonts, stepped until it has settled.
/// </summary>
internal sealed class SceneRun
{
    private const float FrameTime = 1f / 60f;

    private SceneRun(HeadlessServices world, Node canvas)
    {
        World = world;
        Canvas = canvas;
    }

    public HeadlessServices World { get; }

    public Node Canvas { get; }

    /// <summary>The window a scene is opened in for each arrangement: the portrait and landscape designs.</summary>
    public static (int Width, int Height) Window(Arrangement shape) =>
        shape == Arrangement.Landscape ? ((int)CanvasShape.LongSide, (int)CanvasShape.ShortSide) : ((int)CanvasShape.ShortSide, (int)CanvasShape.LongSide);

    public static SceneRun Open(string scene, ELanguage language, Arrangement shape = Arrangement.Portrait)
    {
        HeadlessServices world = GameWorld.UseHeadless();
        Services.TextMeasurer = ShippedFontMeasurer.Instance;
        (int width, int height) = Window(shape);
        Services.Canvas.FitWindow(width, height);
        var canvas = new Node("Canvas") { Size = Services.Canvas.Size, Pivot = Vector2.Zero };
        world.Input.Router.Root = canvas;
        SceneBrowser browser = SceneBrowser.Start(canvas, scene, language);
        var run = new SceneRun(world, canvas);
        if (!run.RunUntil(() => browser.IsSettled))
        {
            throw new InvalidOperationException($"scene {scene} did not settle");
        }
        return run;
    }

    /// <summary>Steps frames until the condition holds; false if it did not within 30 seconds.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        for (int i = 0; i < 30 * 60; i++)
        {
            if (condition())
            {
                return true;
            }
            World.RunFrames(1, FrameTime);
        }
        return condition();
    }

    /// <summary>Steps until nothing is loading or posted and no animation is left to end.</summary>
    public void Settle()
    {
        if (!RunUntil(() => Services.Assets.PendingLoads == 0 && World.MainThread.PendingCount == 0 && !Services.Tweens.HasEndingWork))
        {
            throw new InvalidOperationException("the scene did not settle");
        }
    }

    public void RunSeconds(float seconds) => World.RunFrames((int)MathF.Ceiling(seconds / FrameTime), FrameTime);
}
