using System;
using System.IO;
using SkiaSharp;

namespace Ninefall.Tools.Chart;

/// <summary>The chart's colours, strokes and lettering.</summary>
internal sealed class ChartInk : IDisposable
{
    /// <summary>The pass rate of plays from an empty board: the curve a test looks for.</summary>
    public static readonly SKColor EmptyBoard = new(0x1F, 0x6F, 0xC5);

    /// <summary>Passes per attempt in the campaigns.</summary>
    public static readonly SKColor Campaign = new(0xE0, 0x6C, 0x10);

    /// <summary>The band of pass rates a level is tuned for, behind the curves.</summary>
    public static readonly SKColor Target = new(0xCF, 0xEB, 0xC9);

    /// <summary>
    /// Allowed is the pale bar drawn first, and Used the darker one laid over it, so the two need
    /// to stay distinct.
    /// </summary>
    public static readonly SKColor Allowed = new(0xD4, 0xDB, 0xE3);
    public static readonly SKColor Used = new(0x5B, 0x8D, 0xC4);
    public static readonly SKColor GoalMark = new(0x7B, 0x3F, 0xA8);
    public static readonly SKColor BlockMark = new(0x2E, 0x8B, 0x57);
    public static readonly SKColor Grid = new(0xE6, 0xE6, 0xE6);
    public static readonly SKColor Text = new(0x33, 0x33, 0x33);

    /// <summary>The lettering shipped beside the program; the library's default where it is missing.</summary>
    public static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "DejaVuSans.ttf");

    private readonly SKTypeface _typeface;

    public ChartInk(float scale)
    {
        // Falls back to the default both when the file is missing and when Skia cannot read it as
        // a font.
        _typeface = File.Exists(FontFile) ? SKTypeface.FromFile(FontFile) ?? SKTypeface.Default : SKTypeface.Default;
        // Sizes are given for scale 1: at scale 2 the small lettering is 24.
        Small = new SKFont(_typeface, 12 * scale);
        Normal = new SKFont(_typeface, 14 * scale);
        Large = new SKFont(_typeface, 19 * scale);
        Scale = scale;
    }

    public float Scale { get; }

    public SKFont Small { get; }

    public SKFont Normal { get; }

    public SKFont Large { get; }

    public static SKPaint Fill(SKColor color) => new() { Color = color, Style = SKPaintStyle.Fill, IsAntialias = true };

    /// <summary>
    /// The width is for scale 1 as well, so callers must not scale it themselves: 3 at scale 2
    /// draws 6 wide. Round caps lengthen each dash by the stroke width, so a line of width 1 at
    /// scale 1 shows dashes of 5 and gaps of 3.
    /// </summary>
    public SKPaint Stroke(SKColor color, float width, bool dashed = false) => new()
    {
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width * Scale,
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        PathEffect = dashed ? SKPathEffect.CreateDash([4 * Scale, 4 * Scale], 0) : null,
    };

    public void Dispose()
    {
        Small.Dispose();
        Normal.Dispose();
        Large.Dispose();
        _typeface.Dispose();
    }
}
