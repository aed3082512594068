using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using UI;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// The scene browser's shots of the main screens and popups in wide, tall and near-square windows:
/// the canvas fills the window edge to edge, and the board gets the room the window gives it. Every
/// shot stays as <c>screenshots/arrangement-SCENE-WxH.png</c> beside the tests, passed or failed.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class ArrangementShotTests
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// What the host clears the window to before it draws the canvas: all a letterbox bar would show.
    /// The clear is exact, whereas the background's darkened corners and a popup's backdrop come within a
    /// few steps of it, so only this colour itself, give or take one, counts as a bare window.
    /// </summary>
    private static readonly Rgb Letterbox = new(8, 20, 28);

    /// <summary>The frame is drawn untinted and unblended in its gaps between cells; filtering touches only its edge pixels.</summary>
    private const int FrameTolerance = 1;

    /// <summary>The board's side the portrait canvas had when it was letterboxed into any window, in design units.</summary>
    private const float LetterboxedBoardSide = 800f;

    private static readonly string[] GameScenes = ["UnlimitedGameView", "LevelGameView"];

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public ArrangementShotTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    public static TheoryData<string, int, int> Shots()
    {
        string[] scenes = ["HomeView", .. GameScenes, "PopSetting", "PopGameResult", "PopLevelGameOver"];
        (int Width, int Height)[] windows = [(1920, 1080), (1280, 720), (540, 960), (720, 960)];
        var data = new TheoryData<string, int, int>();
        foreach (string scene in scenes)
        {
            foreach ((int width, int height) in windows)
            {
                data.Add(scene, width, height);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_shot_fills_the_window_and_the_board_takes_its_room(string scene, int width, int height)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, $"arrangement-{scene}-{width}x{height}.png");
        File.Delete(file);
        using var game = new GameProcess(_x.Display);

        game.Start(GameBuild.DevelopmentProgramPath, "--scene", scene, "--windowed", $"{width}x{height}", "--seed", "7", "--shot", file);

        Assert.True(game.WaitForExit(ExitTimeout), $"the scene run did not end\n{game.Describe()}");
        Assert.True(game.ExitCode == 0 && File.Exists(file), $"no shot was written\n{game.Describe()}");
        _output.WriteLine("shot: " + Path.GetFileName(file));
        var shot = new Screenshot(File.ReadAllBytes(file));
        Assert.True(shot.Width == width && shot.Height == height, $"the shot is {shot.Width} × {shot.Height}, the window {width} × {height}");

        string[] bare = EdgePoints(width, height).Where(p => shot.PixelAt(p.X, p.Y).IsNear(Letterbox, 1))
            .Select(p => $"{p.Name} ({p.X}, {p.Y})").ToArray();
        Assert.True(bare.Length == 0, $"the letterbox's {Letterbox} shows at {string.Join(", ", bare)}; the background does not reach the edge");

        if (GameScenes.Contains(scene))
        {
            AssertBoardSide(shot);
        }
    }

    private void AssertBoardSide(Screenshot shot)
    {
        int across = LongestFrameRun(shot, horizontal: true);
        int down = LongestFrameRun(shot, horizontal: false);
        float fraction = across / (float)shot.Height;
        _output.WriteLine($"board frame {across} × {down} px in {shot.Width} × {shot.Height}: {fraction:P1} of the height");
        Assert.True(Math.Abs(across - down) <= 2, $"the board frame measures {across} across and {down} down; it is square");

        float aspect = shot.Width / (float)shot.Height;
        if (aspect > 1.7f)
        {
            Assert.True(fraction >= 0.75f, $"a {shot.Width} × {shot.Height} window gives the board only {fraction:P1} of its height");
        }
        else if (aspect < 1f)
        {
            float letterboxed = LetterboxedBoardSide * MathF.Min(shot.Width / Platform.Display.CanvasShape.ShortSide, shot.Height / Platform.Display.CanvasShape.LongSide);
            Assert.True(across >= letterboxed, $"the board frame is {across} px, smaller than the {letterboxed:0} px the letterboxed portrait canvas gave it");
        }
    }

    /// <summary>
    /// The longest unbroken run of the frame's colour along any row (or column) through the window's
    /// middle: a gap between two rows of cells runs from one edge of the frame to the other.
    /// </summary>
    private static int LongestFrameRun(Screenshot shot, bool horizontal)
    {
        Rgb frame = Rgb.From(UiColors.BoardFrame);
        int lines = horizontal ? shot.Height : shot.Width;
        int length = horizontal ? shot.Width : shot.Height;
        int middle = length / 2;
        int best = 0;
        for (int line = 0; line < lines; line++)
        {
            bool Frame(int at) => (horizontal ? shot.PixelAt(at, line) : shot.PixelAt(line, at)).IsNear(frame, FrameTolerance);
            if (horizontal && !Frame(middle))
            {
                continue;
            }

            // Down a column the frame is lifted off the middle in the wide arrangement: take every run of the line.
            int start = 0;
            for (int at = 0; at <= length; at++)
            {
                if (at < length && Frame(at))
                {
                    continue;
                }

                if ((!horizontal || (start <= middle && middle < at)) && at - start > best)
                {
                    best = at - start;
                }

                start = at + 1;
            }
        }

        return best;
    }

    private static IEnumerable<(string Name, int X, int Y)> EdgePoints(int width, int height)
    {
        int right = width - 1;
        int bottom = height - 1;
        yield return ("top left corner", 0, 0);
        yield return ("top right corner", right, 0);
        yield return ("bottom left corner", 0, bottom);
        yield return ("bottom right corner", right, bottom);
        yield return ("top edge", width / 2, 0);
        yield return ("bottom edge", width / 2, bottom);
        yield return ("left edge", 0, height / 2);
        yield return ("right edge", right, height / 2);
    }
}
