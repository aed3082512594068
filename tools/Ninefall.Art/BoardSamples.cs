using System;
using System.Collections.Generic;
using System.Linq;
using Common;
using SkiaSharp;

namespace Ninefall.Art;

/// <summary>The board's tiles, every block kind once, as the game would put them together.</summary>
internal static class BoardSamples
{
    public const string Cell = "Textures/cell";
    public const string Block = "Textures/block";
    public const string Gloss = "Textures/block_gloss";
    public const string Frame = "Textures/frame";

    /// <summary>How much darker than its tile a colour-blind symbol is drawn on the sheet.</summary>
    public const float SymbolTone = 0.55f;

    private static readonly SKColor White = SKColors.White;

    /// <summary>The palette's colours in the order the symbols are given out: the theme group, then the rest.</summary>
    public static IReadOnlyList<SKColor> Palette { get; } =
        ColorLibrary.FirstColorCoder[0].Concat(ColorLibrary.RandomColorCoder).Select(SKColor.Parse).ToArray();

    public static IReadOnlyList<BoardSample> All()
    {
        SKColor red = SKColor.Parse("#C24347");
        SKColor cyan = SKColor.Parse("#3DB3D0");
        SKColor green = SKColor.Parse("#5BAB3C");
        SKColor grey = new(128, 128, 128);
        var samples = new List<BoardSample> { new("cell", null, White, null, White) };
        samples.AddRange(Palette.Take(6).Select(c => new BoardSample("block", Block, c, null, White)));
        samples.AddRange(
        [
            new("held", Block, Palette[1], null, White, Held: true),
            new("wildcard", "Textures/any", White, null, White),
            new("gift", Block, red, "Textures/Blocks/chest", White),
            new("white gift", "Textures/Blocks/normal_block_FFFFFF", White, "Textures/Blocks/chest", White),
            new("radiation", Block, cyan, "Textures/icon_radiation", White),
            new("shadow", Block, grey, "Textures/shadow_block", White),
            new("shadow mark", null, White, "Textures/shadow_block", White),
            new("on a shadow", Block, green, "Textures/shadow_block", Brighter(green)),
            new("removable static", "Textures/Blocks/remove_static", White, null, White),
            new("fixed static", "Textures/Blocks/unremove_static", White, null, White),
        ]);
        return samples;
    }

    /// <summary>The tone a block lying on a shadow gives the shadow's mark.</summary>
    public static SKColor Brighter(SKColor c) => Scale(c, Blocks.NormalBlock.MarkBrightness);

    public static SKColor Scale(SKColor c, float factor) => new(
        (byte)Math.Min(255, c.Red * factor),
        (byte)Math.Min(255, c.Green * factor),
        (byte)Math.Min(255, c.Blue * factor),
        c.Alpha);
}
