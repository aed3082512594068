using System;
using System.Numerics;

namespace Platform.Display;

/// <summary>
/// The canvas every layout is made in, shaped like the window it is shown in. Each arrangement has
/// a design rectangle (1080 × 1920 tall, 1920 × 1080 wide); the canvas holds it whole and grows along
/// one axis to the window's aspect, so nothing is letterboxed and a layout always has its design
/// room. The arrangement follows the aspect with a band of hysteresis, so a window near square
/// does not flip back and forth while it is dragged.
/// </summary>
public sealed class CanvasShape
{
    public const float ShortSide = 1080f;
    public const float LongSide = 1920f;

    /// <summary>A portrait canvas turns landscape once the window is this much wider than tall.</summary>
    public const float LandscapeFrom = 1.1f;

    /// <summary>A landscape canvas turns portrait once the window is this much taller than wide.</summary>
    public const float PortraitFrom = 0.9f;

    public static readonly Vector2 PortraitDesign = new(ShortSide, LongSide);
    public static readonly Vector2 LandscapeDesign = new(LongSide, ShortSide);

    /// <summary>The canvas's size in units; the portrait design until a window is fitted.</summary>
    public Vector2 Size { get; private set; } = PortraitDesign;

    public Arrangement Arrangement { get; private set; } = Arrangement.Portrait;

    public float Width => Size.X;

    public float Height => Size.Y;

    public Vector2 Centre => Size / 2f;

    /// <summary>Raised after the size or the arrangement changed, before anything is laid out again.</summary>
    public event Action? Changed;

    /// <summary>
    /// Shapes the canvas for a window of that many pixels. Sizes of zero or less (a minimised window)
    /// and aspects beyond any screen are held to sound values rather than refused.
    /// </summary>
    public void FitWindow(int width, int height)
    {
        float aspect = Aspect(width, height);
        Arrangement arrangement = Choose(aspect, Arrangement);
        Vector2 size = SizeFor(arrangement, aspect);
        if (size == Size && arrangement == Arrangement)
        {
            return;
        }
        Size = size;
        Arrangement = arrangement;
        Changed?.Invoke();
    }

    /// <summary>The arrangement for <paramref name="aspect"/> (width over height), keeping <paramref name="current"/> inside the band.</summary>
    public static Arrangement Choose(float aspect, Arrangement current) => current switch
    {
        Arrangement.Portrait when aspect >= LandscapeFrom => Arrangement.Landscape,
        Arrangement.Landscape when aspect <= PortraitFrom => Arrangement.Portrait,
        _ => current,
    };

    /// <summary>The arrangement's design rectangle grown along one axis to <paramref name="aspect"/>.</summary>
    public static Vector2 SizeFor(Arrangement arrangement, float aspect)
    {
        Vector2 design = arrangement == Arrangement.Landscape ? LandscapeDesign : PortraitDesign;
        float designAspect = design.X / design.Y;
        return aspect >= designAspect
            ? new Vector2(MathF.Round(design.Y * aspect), design.Y)
            : new Vector2(design.X, MathF.Round(design.X / aspect));
    }

    // Window sizes are held to one pixel and the aspect to what 8000 × 1 or 1 × 8000 gives at most.
    private static float Aspect(int width, int height) =>
        Math.Clamp(Math.Max(1, width) / (float)Math.Max(1, height), 1f / 8000f, 8000f);
}
