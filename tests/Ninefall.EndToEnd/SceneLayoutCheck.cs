using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Ninefall.Desktop.Host;
using Platform;
using StbImageSharp;

namespace Ninefall.EndToEnd;

/// <summary>
/// Where canvas points land in a screenshot of the window, after fitting the canvas into the window
/// the way the host does, and what the shipped pictures look like at their middle.
/// </summary>
internal static class SceneLayoutCheck
{
    public const int Tolerance = 12;

    /// <summary>How the game fits its canvas into a window of the shot's size: the canvas takes the window's shape first.</summary>
    public static CanvasViewport ViewportOf(Screenshot shot)
    {
        Vector2 canvas = CanvasOf(shot.Width, shot.Height);
        return CanvasViewport.Fit(shot.Width, shot.Height, canvas.X, canvas.Y);
    }

    /// <summary>The canvas a window of that size shows, as a fresh start of the game shapes it.</summary>
    public static Vector2 CanvasOf(int width, int height)
    {
        var shape = new Platform.Display.CanvasShape();
        shape.FitWindow(width, height);
        return shape.Size;
    }

    /// <summary>The window pixel that shows a canvas point.</summary>
    public static (int X, int Y) ToWindow(CanvasViewport viewport, Vector2 canvas)
    {
        Vector2 screen = viewport.CanvasToScreenPoint(canvas);
        return ((int)MathF.Floor(screen.X), (int)MathF.Floor(screen.Y));
    }

    /// <summary>The colour the screenshot shows at a canvas point.</summary>
    public static Rgb At(Screenshot shot, Vector2 canvas)
    {
        (int x, int y) = ToWindow(ViewportOf(shot), canvas);
        return shot.PixelAt(x, y);
    }

    /// <summary>The grey a shipped picture has at its middle, which a tint multiplies.</summary>
    public static Rgb ShadeAtCentre(string picture)
    {
        string path = Path.Combine(Path.GetDirectoryName(GameBuild.ProgramPath)!, "assets", "Textures", picture);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        int at = ((image.Height / 2) * image.Width + image.Width / 2) * 4;
        if (image.Data[at + 3] != 255)
        {
            throw new InvalidDataException($"{picture} is not opaque at its middle; a tint there would blend with what lies under it");
        }

        return new Rgb(image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }

    /// <summary>The opaque colours along a ring picture's middle row (its band's tones), and the blend of each two.</summary>
    public static IReadOnlyList<Rgb> RingColours(string picture)
    {
        string path = Path.Combine(Path.GetDirectoryName(GameBuild.ProgramPath)!, "assets", "Textures", picture);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        int row = image.Height / 2;
        var tones = new List<Rgb>();
        for (int x = 0; x < image.Width; x++)
        {
            int at = (row * image.Width + x) * 4;
            var tone = new Rgb(image.Data[at], image.Data[at + 1], image.Data[at + 2]);
            if (image.Data[at + 3] == 255 && !tones.Contains(tone))
            {
                tones.Add(tone);
            }
        }
        var blends = new List<Rgb>(tones);
        for (int i = 0; i < tones.Count; i++)
        {
            for (int j = i + 1; j < tones.Count; j++)
            {
                blends.Add(new Rgb((byte)((tones[i].R + tones[j].R) / 2), (byte)((tones[i].G + tones[j].G) / 2), (byte)((tones[i].B + tones[j].B) / 2)));
            }
        }
        return blends;
    }

    /// <summary>
    /// Where the window is wider (or taller) than the canvas, both bars must show one colour up to the
    /// canvas edge, and not the colour the canvas shows at its edge.
    /// </summary>
    public static List<string> BarProblems(Screenshot shot)
    {
        var problems = new List<string>();
        CanvasViewport viewport = ViewportOf(shot);
        var bars = new List<(string Name, int X, int Y)>();
        int left = (int)MathF.Floor(viewport.OffsetX);
        int top = (int)MathF.Floor(viewport.OffsetY);
        if (left >= 4)
        {
            bars.Add(("left bar", left / 2, shot.Height / 2));
            bars.Add(("left bar at the canvas edge", left - 2, shot.Height / 2));
            bars.Add(("right bar", shot.Width - 1 - left / 2, shot.Height / 2));
            bars.Add(("right bar at the canvas edge", shot.Width - left + 1, shot.Height / 2));
        }

        if (top >= 4)
        {
            bars.Add(("top bar", shot.Width / 2, top / 2));
            bars.Add(("top bar at the canvas edge", shot.Width / 2, top - 2));
            bars.Add(("bottom bar", shot.Width / 2, shot.Height - 1 - top / 2));
            bars.Add(("bottom bar at the canvas edge", shot.Width / 2, shot.Height - top + 1));
        }

        if (bars.Count == 0)
        {
            return problems;
        }

        Rgb barColor = shot.PixelAt(bars[0].X, bars[0].Y);
        Rgb canvasEdge = At(shot, new Vector2(4f, Platform.Display.CanvasShape.LongSide / 2f));
        if (barColor.IsNear(canvasEdge, Tolerance))
        {
            problems.Add($"the bars beside the canvas show the canvas's own colour {barColor}; the canvas is not letterboxed");
        }

        foreach ((string name, int x, int y) in bars)
        {
            Rgb seen = shot.PixelAt(x, y);
            if (!seen.IsNear(barColor, Tolerance))
            {
                problems.Add($"{name}: window ({x}, {y}) is {seen}, the other bars are {barColor}");
            }
        }

        return problems;
    }
}
