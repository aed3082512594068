using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Common;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Sandbox;
using Platform;

namespace Ninefall.EndToEnd;

/// <summary>
/// Checks a screenshot of the sandbox against what its layout and pictures say it shows: the
/// plain rectangles (the background, the drop control) in their colours, every empty board cell,
/// each next-row block in a colour of the board's, the texts inked in their colours, and a picked
/// block's nine-slice frame drawn all round it with the block still showing through its middle.
/// Lists every point that is not as it should be.
/// </summary>
internal static class SandboxLook
{
    public const int Tolerance = SceneLayoutCheck.Tolerance;

    /// <summary>Canvas units from a block's middle to where its frame's ring is looked for, and to past the frame.</summary>
    private const float RingFrom = 40f, RingTo = 47f, PastFrame = 52f;

    private static readonly Rgb Background = Rgb.Parse(SandboxLayout.BackgroundColor);
    // The frame's picture carries its own colours (a band and a lighter line in it); seen at the
    // window's scale the ring shows either, or a blend of the two, through the frame's tint.
    private static readonly Lazy<Rgb[]> FrameTintLazy = new(() =>
        SceneLayoutCheck.RingColours("frame.png").Select(c => c.Times(Rgb.From(GridDrag.FrameTint))).ToArray());

    private static Rgb[] FrameTint => FrameTintLazy.Value;
    private static readonly Lazy<Rgb> BlockShade = new(() => SceneLayoutCheck.ShadeAtCentre("block.png"));

    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>What a next-row block of each colour the sandbox deals looks like at its middle.</summary>
    public static IEnumerable<Rgb> BlockFaces => ColorLibrary.FirstColorCoder[0].Select(c => Rgb.From(BlockTone.Face(Color.FromHex(c))).Times(BlockShade.Value));

    public static List<string> Mismatches(Screenshot shot)
    {
        var check = new ScreenshotCheck(shot);
        check.Expect("canvas top-left corner", new Vector2(2f, 2f), Background);
        check.Expect("canvas bottom-right corner", new Vector2(Platform.Display.CanvasShape.ShortSide - 2f, Platform.Display.CanvasShape.LongSide - 2f), Background);
        // Inside the drop control, left of its label.
        check.Expect("drop control", SandboxLayout.DropPosition - new Vector2(SandboxLayout.DropSize.X / 2f - 20f, 0f), Rgb.Parse(SandboxLayout.DropColor));

        var view = new SandboxView(shot);
        for (int y = 0; y < PuzzleGame.BoardLength; y++)
        {
            Rgb?[] row = view.BoardRow(y);
            if (row.Any(c => c is not null))
            {
                check.Problems.Add($"board row {y} should be empty: {SandboxView.Describe(row)}");
            }
        }
        Rgb?[] next = view.NextRow();
        foreach ((Rgb? face, int column) in next.Select((c, i) => (c, i)).Where(p => p.c is not null))
        {
            if (!BlockFaces.Any(f => f.IsNear(face!.Value, Tolerance)))
            {
                check.Problems.Add($"next-row block {column} is {face}, none of the faces {string.Join(' ', BlockFaces)}");
            }
        }

        check.ExpectInk("score", SandboxLayout.ScorePosition, new Vector2(900f, 108f), Rgb.From(Color.White));
        check.ExpectInk("best score", SandboxLayout.BestPosition, new Vector2(900f, 60f), Rgb.Parse("#9FB8C6"));
        check.ExpectInk("drop label", SandboxLayout.DropPosition, SandboxLayout.DropSize, Rgb.From(Color.White));
        return check.Problems;
    }

    /// <summary>
    /// The frame round the picked block of next-row <paramref name="column"/>, which shows
    /// <paramref name="face"/>. Just past the frame lies the next cell: where <paramref name="next"/>
    /// has a block there, its face (a yellow one is near the frame's tint) says nothing of the frame.
    /// </summary>
    public static List<string> FrameMismatches(Screenshot shot, int column, Rgb face, Rgb?[] next)
    {
        var check = new ScreenshotCheck(shot);
        Vector2 centre = SandboxLayout.NextRowCell(column);
        check.Expect($"picked block {column} through its frame's middle", centre, face);
        foreach (Vector2 direction in Directions)
        {
            check.ExpectOnLine($"frame of block {column} towards {direction}", centre + direction * RingFrom, centre + direction * RingTo, FrameTint);
            int beside = column + (int)direction.X;
            bool blockBeside = direction.Y == 0f && beside >= 0 && beside < next.Length && next[beside] is not null;
            if (!blockBeside)
            {
                check.ExpectNot($"past the frame of block {column} towards {direction}", centre + direction * PastFrame, FrameTint);
            }
        }
        return check.Problems;
    }
}
