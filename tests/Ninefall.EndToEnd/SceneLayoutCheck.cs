using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Placeholder;
using Platform;
using StbImageSharp;

namespace Ninefall.EndToEnd;

/// <summary>
/// Compares a screenshot of the window with where the placeholder layout puts things, after fitting
/// the canvas into the window the way the host does. Lists every point that is not as it should be.
/// </summary>
internal static class SceneLayoutCheck
{
    public const int Tolerance = 12;

    private static readonly Rgb Background = Rgb.Parse(PlaceholderLayout.BackgroundColor);
    private static readonly Lazy<Rgb> CellShade = new(() => ShadeAtCentre("cell.png"));
    private static readonly Lazy<Rgb> BlockShade = new(() => ShadeAtCentre("block.png"));

    /// <summary>A cell's face: its picture's light grey at the middle, tinted with the cell colour.</summary>
    public static Rgb CellFace => Rgb.Parse(PlaceholderLayout.CellColor).Times(CellShade.Value);

    /// <summary>A block's face at its middle: the picture is shaded (lit from the top) and tinted with the block's colour.</summary>
    public static Rgb BlockFace(string color) => Rgb.Parse(color).Times(BlockShade.Value);

    public static CanvasViewport ViewportOf(Screenshot shot) =>
        CanvasViewport.Fit(shot.Width, shot.Height, BuildInfo.CanvasWidth, BuildInfo.CanvasHeight);

    /// <summary>The window pixel that shows a canvas point.</summary>
    public static (int X, int Y) ToWindow(CanvasViewport viewport, Vector2 canvas)
    {
        Vector2 screen = viewport.CanvasToScreenPoint(canvas);
        return ((int)MathF.Floor(screen.X), (int)MathF.Floor(screen.Y));
    }

    /// <summary>Two side-by-side cells with no block on them, so the grid line between them must show.</summary>
    public static (int X, int Y) EmptyPair()
    {
        var taken = PlaceholderLayout.StillBlocks.Select(b => (b.X, b.Y)).ToHashSet();
        taken.Add((PlaceholderLayout.PulsingBlock.X, PlaceholderLayout.PulsingBlock.Y));
        for (int y = 0; y < 9; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                if (!taken.Contains((x, y)) && !taken.Contains((x + 1, y)))
                {
                    return (x, y);
                }
            }
        }

        throw new InvalidOperationException("the layout leaves no two empty cells side by side");
    }

    public static List<string> Mismatches(Screenshot shot)
    {
        CanvasViewport viewport = ViewportOf(shot);
        var check = new ScreenshotCheck(shot);
        List<string> problems = check.Problems;
        void Expect(string what, Vector2 canvas, Rgb expected) => check.Expect(what, canvas, expected);

        foreach ((int x, int y, string color) in PlaceholderLayout.StillBlocks)
        {
            Expect($"block ({x}, {y}) of colour {color}", PlaceholderLayout.CellCenter(x, y), BlockFace(color));
        }

        (int ex, int ey) = EmptyPair();
        Expect($"empty cell ({ex}, {ey})", PlaceholderLayout.CellCenter(ex, ey), CellFace);
        Expect($"empty cell ({ex + 1}, {ey})", PlaceholderLayout.CellCenter(ex + 1, ey), CellFace);
        Expect($"grid line right of cell ({ex}, {ey})", PlaceholderLayout.GapBetween(ex, ey), Background);

        // The background fills the canvas to its corners and between the title and the board.
        Expect("background between title and board", new Vector2(540f, (PlaceholderLayout.TitleY + 80f + PlaceholderLayout.BoardTop) / 2f), Background);
        Expect("canvas top-left corner", new Vector2(2f, 2f), Background);
        Expect("canvas bottom-right corner", new Vector2(BuildInfo.CanvasWidth - 2f, BuildInfo.CanvasHeight - 2f), Background);

        CheckBars(shot, viewport, problems);
        return problems;
    }

    /// <summary>The middle pixel of a picture the program ships beside itself, the one it draws.</summary>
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

    /// <summary>
    /// Where the window is wider (or taller) than the canvas, both bars must show one colour that is
    /// not the canvas background, up to the canvas edge.
    /// </summary>
    private static void CheckBars(Screenshot shot, CanvasViewport viewport, List<string> problems)
    {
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
            return;
        }

        Rgb barColor = shot.PixelAt(bars[0].X, bars[0].Y);
        if (barColor.IsNear(Background, Tolerance))
        {
            problems.Add($"the bars beside the canvas show the canvas background {barColor}; the canvas is not letterboxed");
        }

        foreach ((string name, int x, int y) in bars)
        {
            Rgb seen = shot.PixelAt(x, y);
            if (!seen.IsNear(barColor, Tolerance))
            {
                problems.Add($"{name}: window ({x}, {y}) is {seen}, the other bars are {barColor}");
            }
        }
    }
}
