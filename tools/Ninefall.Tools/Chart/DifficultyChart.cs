using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using GameMode.LevelGame;
using Ninefall.Tools.Playtest;
using SkiaSharp;

namespace Ninefall.Tools.Chart;

/// <summary>
/// The difficulty curve of a level set as a PNG picture: the pass rate of each level played from an
/// empty board (and, after campaigns, the passes per attempt as a player meets the level), the
/// rounds each level allows against the median rounds a pass used, and where each goal kind and
/// block kind first appears. Each rate carries its 95 % interval as an error bar, and a targets file
/// shows as a band behind the rates.
/// </summary>
internal static class DifficultyChart
{
    public static void Draw(string path, LevelConfigs configs, PlaytestResults results, PlaytestTargets? targets, PlaytestOptions options)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(options);
        using SKBitmap picture = Render(configs, results, options, targets);
        using SKData png = picture.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    public static SKBitmap Render(LevelConfigs configs, PlaytestResults results, PlaytestOptions options, PlaytestTargets? targets = null)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(options);
        var layout = new ChartLayout(options.ChartWidth, options.ChartHeight, results.Levels.Count);
        var picture = new SKBitmap(new SKImageInfo(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        using var ink = new ChartInk(Math.Clamp(Math.Min(layout.Width / 1600f, layout.Height / 900f), 0.6f, 3f));
        canvas.Clear(SKColors.White);
        int first = results.Levels[0].Level - 1;
        List<ChartMark> marks = ChartMarks.Of(configs).Where(m => m.Level >= first && m.Level < first + layout.Levels).ToList();
        ChartPanels.Marks(canvas, layout, ink, marks, first);
        ChartPanels.Rates(canvas, layout, ink, results, targets);
        ChartPanels.Rounds(canvas, layout, ink, results.Levels);
        ChartPanels.LevelAxis(canvas, layout, ink, first);
        Title(canvas, layout, ink, results, targets, options);
        return picture;
    }

    private static void Title(SKCanvas canvas, ChartLayout layout, ChartInk ink, PlaytestResults results, PlaytestTargets? targets, PlaytestOptions options)
    {
        using SKPaint text = ChartInk.Fill(ChartInk.Text);
        string title = string.Create(CultureInfo.InvariantCulture,
            $"Difficulty of {Path.GetFileName(options.File ?? PlaytestCommand.ShippedFile)}: {options.Bot} bot, {options.RunsText}, seed {options.Seed}");
        float baseline = layout.Title.MidY + ink.Large.Size / 3;
        canvas.DrawText(title, layout.Title.Left, baseline, SKTextAlign.Left, ink.Large, text);
        var legend = new List<(SKColor Color, string Text, bool Line)>
        {
            (ChartInk.EmptyBoard, "pass rate from an empty board, with its 95% interval", true),
        };
        if (targets is not null)
        {
            legend.Add((ChartInk.Target, "target band", false));
        }
        if (results.Campaign.Count > 0)
        {
            legend.Add((ChartInk.Campaign, "passes per attempt in the campaigns", true));
        }
        legend.Add((ChartInk.Allowed, "rounds allowed", false));
        legend.Add((ChartInk.Used, "median rounds to pass", false));
        ChartPanels.Legend(canvas, ink, legend, layout.Legend.Left, layout.Legend.MidY + ink.Normal.Size / 3);
    }
}
