using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Ninefall.Tools.Playtest;
using SkiaSharp;

namespace Ninefall.Tools.Chart;

/// <summary>The parts of the difficulty chart, each drawn into its place of the <see cref="ChartLayout"/>.</summary>
internal static class ChartPanels
{
    /// <summary>
    /// Widths at scale 1, since ink.Stroke multiplies them.
    /// </summary>
    private const float CurveWidth = 3;
    private const float CampaignWidth = 7;

    /// <summary>The error bars are the curve's colour, lighter, so that they do not read as a curve.</summary>
    public const byte ErrorBarAlpha = 150;

    /// <summary>A dashed line down both plots at each level that brings something first, its names above the plots.</summary>
    public static void Marks(SKCanvas canvas, ChartLayout layout, ChartInk ink, IReadOnlyList<ChartMark> marks, int first)
    {
        // Grouping gives a level one dashed line however many names it has.
        foreach (IGrouping<int, ChartMark> level in marks.GroupBy(m => m.Level))
        {
            // Turns a level index into a slot: level 12 with first 10 is slot 2. Marks are not
            // filtered here, so they should belong to the levels shown.
            float x = layout.X(level.Key - first);
            using SKPaint line = ink.Stroke(ChartInk.Text.WithAlpha(90), 1, dashed: true);
            canvas.DrawLine(x, layout.Marks.Bottom, x, layout.Rounds.Bottom, line);
            // One name a line, read from the bottom up and ending just above the plot, side by side when several.
            float lineHeight = ink.Small.Size * 1.1f;
            // Centres the row of names on the line. Three names at size 12 have baselines at x -
            // 9.2, x + 4 and x + 17.2; the shift of a third of the size is there because turned
            // letters rise to the left of their baseline.
            float left = x - lineHeight * (level.Count() - 1) / 2 + ink.Small.Size / 3;
            foreach ((ChartMark mark, int n) in level.Select((m, n) => (m, n)))
            {
                using SKPaint text = ChartInk.Fill(mark.IsGoal ? ChartInk.GoalMark : ChartInk.BlockMark);
                canvas.Save();
                // Moving the origin before turning makes the text pivot on its own start, and
                // Restore gives the next name an unturned canvas.
                canvas.Translate(left + n * lineHeight, layout.Marks.Bottom - 4 * ink.Scale);
                canvas.RotateDegrees(-90);
                // The text runs upwards, so the band's height limits its length.
                canvas.DrawText(Fit(mark.Name, ink.Small, layout.Marks.Height - 8), 0, 0, SKTextAlign.Left, ink.Small, text);
                canvas.Restore();
            }
        }
    }

    /// <summary>
    /// The pass-rate plot: the target bands when there are any, a grid by quarters, the empty-board
    /// curve, and the campaigns' curve when there is one, each rate with the error bar of its interval.
    /// </summary>
    public static void Rates(SKCanvas canvas, ChartLayout layout, ChartInk ink, PlaytestResults results, PlaytestTargets? targets = null)
    {
        if (targets is not null)
        {
            Bands(canvas, layout, results.Levels.Select(l => targets.For(l.Level)).ToList());
        }
        using SKPaint grid = ink.Stroke(ChartInk.Grid, 1);
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        for (int quarter = 0; quarter <= 4; quarter++)
        {
            float y = layout.RateY(quarter / 4.0);
            canvas.DrawLine(layout.Rates.Left, y, layout.Rates.Right, y, grid);
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"{quarter * 25}%"), layout.Rates.Left - 8 * ink.Scale, y + ink.Small.Size / 3, SKTextAlign.Right, ink.Small, text);
        }
        Caption(canvas, layout.Rates, ink, "passed");
        // The error bars under the curves, so that the curves and their dots stay whole.
        ErrorBars(canvas, layout, ink, results.Levels.Select(l => (WilsonInterval?)l.Interval).ToList(), ChartInk.EmptyBoard, offset: 0);
        if (results.Campaign.Count > 0)
        {
            ErrorBars(canvas, layout, ink, results.Campaign.Select(c => c.Attempts == 0 ? (WilsonInterval?)null : c.Interval).ToList(), ChartInk.Campaign, offset: 0.18f);
            // Wider and under the other, so that where the two agree it shows as a border round it.
            Curve(canvas, layout, ink, results.Campaign.Select(c => c.PassesPerAttempt).ToList(), ChartInk.Campaign, CampaignWidth);
        }
        Curve(canvas, layout, ink, results.Levels.Select(l => (double?)l.PassRate).ToList(), ChartInk.EmptyBoard, CurveWidth);
    }

    /// <summary>Each level's target band as a box across its column; neighbouring boxes join into a band.</summary>
    private static void Bands(SKCanvas canvas, ChartLayout layout, IReadOnlyList<TargetBand?> bands)
    {
        using SKPaint fill = ChartInk.Fill(ChartInk.Target);
        for (int slot = 0; slot < bands.Count; slot++)
        {
            if (bands[slot] is { } band)
            {
                float left = layout.X(slot) - layout.Step / 2;
                float top = layout.RateY(band.High);
                canvas.DrawRect(SKRect.Create(left, top, layout.Step, Math.Max(1, layout.RateY(band.Low) - top)), fill);
            }
        }
    }

    /// <summary>A vertical bar from the low to the high end of each interval, with short caps; <paramref name="offset"/> in columns keeps two sets apart.</summary>
    private static void ErrorBars(SKCanvas canvas, ChartLayout layout, ChartInk ink, IReadOnlyList<WilsonInterval?> intervals, SKColor color, float offset)
    {
        using SKPaint bar = ink.Stroke(color.WithAlpha(ErrorBarAlpha), 1.5f);
        float cap = Math.Clamp(layout.Step * 0.18f, 1, 6 * ink.Scale);
        for (int slot = 0; slot < intervals.Count; slot++)
        {
            if (intervals[slot] is not { } interval)
            {
                continue;
            }
            float x = layout.X(slot) + offset * layout.Step;
            float low = layout.RateY(interval.Low);
            float high = layout.RateY(interval.High);
            canvas.DrawLine(x, low, x, high, bar);
            canvas.DrawLine(x - cap, low, x + cap, low, bar);
            canvas.DrawLine(x - cap, high, x + cap, high, bar);
        }
    }

    /// <summary>For each level a bar of the rounds it allows, and inside it one of the median rounds a pass used.</summary>
    public static void Rounds(SKCanvas canvas, ChartLayout layout, ChartInk ink, IReadOnlyList<LevelSummary> levels)
    {
        // Rounds the largest allowance up to a multiple of ten, so 23 gives 30. The floor of 10
        // keeps RoundsY from dividing by zero, and negative allowances count as 0. Max throws on
        // an empty list, so there must be at least one level.
        double most = Math.Max(10, Math.Ceiling(levels.Max(l => Math.Max(0, l.Rounds)) / 10.0) * 10);
        using SKPaint grid = ink.Stroke(ChartInk.Grid, 1);
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        // As the top is a multiple of ten, its half is a whole number and the label is exact: 0,
        // 15 and 30.
        foreach (double rounds in new[] { 0, most / 2, most })
        {
            float y = layout.RoundsY(rounds, most);
            canvas.DrawLine(layout.Rounds.Left, y, layout.Rounds.Right, y, grid);
            canvas.DrawText(rounds.ToString("0", CultureInfo.InvariantCulture), layout.Rounds.Left - 8 * ink.Scale, y + ink.Small.Size / 3, SKTextAlign.Right, ink.Small, text);
        }
        Caption(canvas, layout.Rounds, ink, "rounds");
        using SKPaint allowed = ChartInk.Fill(ChartInk.Allowed);
        using SKPaint used = ChartInk.Fill(ChartInk.Used);
        // Half of a bar's width: the bar takes 72 % of its column, and is at least 2 pixels wide
        // when columns are very narrow.
        float half = Math.Max(1, layout.Step * 0.36f);
        for (int slot = 0; slot < levels.Count; slot++)
        {
            float x = layout.X(slot);
            // A negative allowance is held at 0 and leaves a bar of no height.
            float top = layout.RoundsY(Math.Clamp(levels[slot].Rounds, 0, most), most);
            canvas.DrawRect(SKRect.Create(x - half, top, half * 2, layout.Rounds.Bottom - top), allowed);
            // Without a median only the allowance is drawn.
            if (levels[slot].MedianRounds is { } median)
            {
                // The axis is sized by allowances alone, so a larger median is cut off at the top
                // of the plot.
                float usedTop = layout.RoundsY(Math.Clamp(median, 0, most), most);
                canvas.DrawRect(SKRect.Create(x - half * 0.55f, usedTop, half * 1.1f, layout.Rounds.Bottom - usedTop), used);
            }
        }
    }

    /// <summary>The level numbers under the rounds plot, every level where there is room and every fifth where not.</summary>
    public static void LevelAxis(SKCanvas canvas, ChartLayout layout, ChartInk ink, int first)
    {
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        // A label needs 1.9 times the small font size, 22.8 at size 12. Columns 30 wide label
        // every level; at 10, five columns make 50, so every fifth; at 4 they make only 20, so
        // every tenth.
        int every = layout.Step >= ink.Small.Size * 1.9f ? 1 : layout.Step * 5 >= ink.Small.Size * 1.9f ? 5 : 10;
        for (int slot = 0; slot < layout.Levels; slot++)
        {
            // Shown numbers start at 1 while first and slot start at 0.
            int level = first + slot + 1;
            // The first column is labelled whatever its number: from level 13, by fives, the
            // labels are 13, 15, 20.
            if (level % every == 0 || every == 1 || slot == 0)
            {
                canvas.DrawText(level.ToString(CultureInfo.InvariantCulture), layout.X(slot), layout.Rounds.Bottom + ink.Small.Size * 1.4f, SKTextAlign.Center, ink.Small, text);
            }
        }
        canvas.DrawText("level", layout.Rounds.MidX, layout.Height - ink.Small.Size * 0.6f, SKTextAlign.Center, ink.Normal, text);
    }

    /// <summary>Keys of the lines, bars and (with <paramref name="markKeys"/>, for a chart that names where kinds first appear) names, in a row from <paramref name="left"/>.</summary>
    public static void Legend(SKCanvas canvas, ChartInk ink, IReadOnlyList<(SKColor Color, string Text, bool Line)> keys, float left, float baseline, bool markKeys = true)
    {
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        float swatch = 18 * ink.Scale;
        float x = left;
        foreach ((SKColor color, string label, bool line) in keys)
        {
            float y = baseline - ink.Normal.Size / 3;
            if (line)
            {
                using SKPaint stroke = ink.Stroke(color, color == ChartInk.Campaign ? CampaignWidth : CurveWidth);
                canvas.DrawLine(x, y, x + swatch, y, stroke);
            }
            else
            {
                using SKPaint fill = ChartInk.Fill(color);
                canvas.DrawRect(SKRect.Create(x, y - swatch / 3, swatch, swatch * 2 / 3), fill);
            }
            x += swatch + 6 * ink.Scale;
            canvas.DrawText(label, x, baseline, SKTextAlign.Left, ink.Normal, text);
            x += ink.Normal.MeasureText(label) + 22 * ink.Scale;
        }
        foreach ((SKColor color, string label) in markKeys ? new[] { (ChartInk.GoalMark, "first goal of a kind"), (ChartInk.BlockMark, "first block of a kind") } : [])
        {
            using SKPaint named = ChartInk.Fill(color);
            canvas.DrawText(label, x, baseline, SKTextAlign.Left, ink.Normal, named);
            x += ink.Normal.MeasureText(label) + 22 * ink.Scale;
        }
    }

    public static void Curve(SKCanvas canvas, ChartLayout layout, ChartInk ink, IReadOnlyList<double?> rates, SKColor color, float width)
    {
        using SKPaint line = ink.Stroke(color, width);
        using SKPaint dot = ChartInk.Fill(color);
        using var path = new SKPathBuilder();
        var dots = new List<SKPoint>();
        bool open = false;
        for (int slot = 0; slot < rates.Count; slot++)
        {
            if (rates[slot] is not { } rate)
            {
                open = false;
                continue;
            }
            var point = new SKPoint(layout.X(slot), layout.RateY(rate));
            if (open)
            {
                path.LineTo(point);
            }
            else
            {
                path.MoveTo(point);
            }
            open = true;
            dots.Add(point);
        }
        using SKPath curve = path.Detach();
        canvas.DrawPath(curve, line);
        dots.ForEach(p => canvas.DrawCircle(p, (width + 5) / 2 * ink.Scale, dot));
    }

    private static void Caption(SKCanvas canvas, SKRect plot, ChartInk ink, string caption)
    {
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        canvas.Save();
        // The origin moves to the left of the axis labels at mid-height, so the turned caption is
        // centred along the plot's side.
        canvas.Translate(plot.Left - 46 * ink.Scale, plot.MidY);
        canvas.RotateDegrees(-90);
        canvas.DrawText(caption, 0, 0, SKTextAlign.Center, ink.Normal, text);
        canvas.Restore();
    }

    /// <summary>The text cut with "…" to fit the width.</summary>
    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width)
        {
            return text;
        }
        // Drops one character at a time from the end, measuring with the "…" included. Were all
        // characters equally wide and four to fit, "gravity" would become "gra…". At least one
        // character stays, so in a very small width the result can still be too long.
        while (text.Length > 1 && font.MeasureText(text + "…") > width)
        {
            text = text[..^1];
        }
        return text + "…";
    }
}
