/*
 * Draws real play level by level as a bitmap and saves it as a PNG. Draw gets the picture from
 * Render, which sets the number of columns, turns both inputs into lists with one entry a column
 * through Slots, and paints them over the grid with one shared ChartLayout. FunnelLevel numbers
 * levels from 0, while the bots' keys and the printed numbers start at 1, so Render adds 1 to each
 * level before matching the two.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Ninefall.Tools.Funnel;
using SkiaSharp;

namespace Ninefall.Tools.Chart;

/// <summary>
/// The funnel of real play as a PNG picture, level by level: the players' pass rate on a first
/// attempt beside the bots' pass rate of a playtest (when one is given), and under them the players
/// who reached each level as bars, so that the funnel's narrowing shows.
/// </summary>
internal static class FunnelChart
{
    public const int Width = 1600;
    public const int Height = 900;

    private static readonly SKColor Players = ChartInk.BlockMark;

    /// <summary>
    /// Rendering comes before File.Create, which empties an existing file, so an exception from
    /// Render leaves an earlier picture as it was.
    /// </summary>
    public static void Draw(string path, IReadOnlyList<FunnelLevel> levels, IReadOnlyDictionary<int, double>? bots)
    {
        using SKBitmap picture = Render(levels, bots);
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    /// <param name="bots">The bots' pass rate by level, numbered from 1.</param>
    public static SKBitmap Render(IReadOnlyList<FunnelLevel> levels, IReadOnlyDictionary<int, double>? bots)
    {
        ArgumentNullException.ThrowIfNull(levels);
        // The highest level number in either input, and at least 1 because the layout divides by
        // it. With levels 0 to 9 and bots up to 12 it is 12, and columns 11 and 12 show the bots
        // alone.
        int last = Math.Max(levels.Count == 0 ? 1 : levels.Max(l => l.Level + 1), bots is { Count: > 0 } ? bots.Keys.Max() : 1);
        var layout = new ChartLayout(Width, Height, last);
        // Not disposed here: the caller owns the returned bitmap.
        var picture = new SKBitmap(new SKImageInfo(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        using var ink = new ChartInk(1f);
        canvas.Clear(SKColors.White);
        // Throws when two entries have the same level.
        var byLevel = levels.ToDictionary(l => l.Level + 1);
        Grid(canvas, layout, ink);
        if (bots is not null)
        {
            ChartPanels.Curve(canvas, layout, ink, Slots(last, n => bots.TryGetValue(n, out double rate) ? rate : null), ChartInk.EmptyBoard, 3f * ink.Scale);
        }
        ChartPanels.Curve(canvas, layout, ink, Slots(last, n => byLevel.GetValueOrDefault(n)?.FirstAttemptPassRate), Players, 3f * ink.Scale);
        Reached(canvas, layout, Slots(last, n => byLevel.GetValueOrDefault(n)?.Reached));
        ChartPanels.LevelAxis(canvas, layout, ink, 0);
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        canvas.DrawText("Levels in real play", layout.Title.Left, layout.Title.MidY + ink.Large.Size / 3, SKTextAlign.Left, ink.Large, text);
        var legend = new List<(SKColor Color, string Text, bool Line)> { (Players, "players' pass rate on a first attempt", true) };
        if (bots is not null)
        {
            legend.Add((ChartInk.EmptyBoard, "bots' pass rate from an empty board", true));
        }
        legend.Add((ChartInk.Allowed, "players who reached the level", false));
        ChartPanels.Legend(canvas, ink, legend, layout.Legend.Left, layout.Legend.MidY + ink.Normal.Size / 3, markKeys: false);
        return picture;
    }

    /// <summary>
    /// Index 0 holds level 1, matching the layout's slots. A level without data stays null, not 0,
    /// so Curve breaks its line there instead of dropping to 0 %.
    /// </summary>
    private static List<double?> Slots(int count, Func<int, double?> of) => Enumerable.Range(1, count).Select(of).ToList();

    private static void Grid(SKCanvas canvas, ChartLayout layout, ChartInk ink)
    {
        using SKPaint grid = ink.Stroke(ChartInk.Grid, 1);
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        for (int quarter = 0; quarter <= 4; quarter++)
        {
            float y = layout.RateY(quarter / 4.0);
            canvas.DrawLine(layout.Rates.Left, y, layout.Rates.Right, y, grid);
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"{quarter * 25}%"), layout.Rates.Left - 8 * ink.Scale, y + ink.Small.Size / 3, SKTextAlign.Right, ink.Small, text);
        }
    }

    private static void Reached(SKCanvas canvas, ChartLayout layout, IReadOnlyList<double?> reached)
    {
        using SKPaint fill = ChartInk.Fill(ChartInk.Allowed);
        // The fullest level sets the scale: with 400 players at most, 200 make a bar of half the
        // plot's height. The floor of 1 avoids dividing by zero when nobody reached any level.
        double most = Math.Max(1, reached.Max(r => r ?? 0));
        for (int slot = 0; slot < reached.Count; slot++)
        {
            if (reached[slot] is { } players && players > 0)
            {
                float top = layout.RoundsY(players, most);
                canvas.DrawRect(SKRect.Create(layout.X(slot) - layout.Step * 0.35f, top, layout.Step * 0.7f, layout.Rounds.Bottom - top), fill);
            }
        }
    }
}
