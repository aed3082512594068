using SkiaSharp;

namespace Ninefall.Tools.Chart;

/// <summary>
/// Where the chart's parts go on a picture of a given size: the title and legend lines, a band for the marks'
/// names, the pass-rate plot, and under it the rounds plot, both with the levels along x.
/// </summary>
internal sealed class ChartLayout
{
    private const float Left = 70;
    private const float Right = 24;

    public ChartLayout(int width, int height, int levels)
    {
        Width = width;
        Height = height;
        Levels = levels;
        float line = height * 0.045f;
        float band = height * 0.17f;
        float bottom = height - height * 0.055f;
        float gap = height * 0.05f;
        float rates = (bottom - 2 * line - band - gap) * 0.66f;
        Title = new SKRect(Left, 0, width - Right, line);
        Legend = new SKRect(Left, line, width - Right, 2 * line);
        Marks = new SKRect(Left, Legend.Bottom, width - Right, Legend.Bottom + band);
        Rates = new SKRect(Left, Marks.Bottom, width - Right, Marks.Bottom + rates);
        Rounds = new SKRect(Left, Rates.Bottom + gap, width - Right, bottom);
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public SKRect Title { get; }

    public SKRect Legend { get; }

    public SKRect Marks { get; }

    /// <summary>The pass rates, 0 % at the bottom and 100 % at the top.</summary>
    public SKRect Rates { get; }

    /// <summary>Rounds allowed and used, from 0 at the bottom.</summary>
    public SKRect Rounds { get; }

    /// <summary>The width of one level's column.</summary>
    public float Step => Rates.Width / Levels;

    /// <summary>The middle of the column of the level at <paramref name="slot"/> (0 for the first level shown).</summary>
    public float X(int slot) => Rates.Left + Step * (slot + 0.5f);

    public float RateY(double rate) => Rates.Bottom - (float)rate * Rates.Height;

    public float RoundsY(double rounds, double most) => Rounds.Bottom - (float)(rounds / most) * Rounds.Height;
}
