/*
 * Tests where the colour symbol lies on a tile and how well it shows. Each test builds a board,
 * turns ColorBlindOption on and only then makes its block, so the block is created with the option
 * set. Face and Symbol find the drawn nodes by name, and Rect brings them into world coordinates,
 * where Centre, Overlap and Inside can compare nodes of different parents.
 */
using System;
using System.Numerics;
using Blocks;
using Common;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>
/// With the colour-blind option on, a tile's symbol reads at a glance: centred on a plain tile, big
/// enough for the smallest window, in the darker tone of the tile as drawn, and never under a mark.
/// </summary>
public sealed class ColorSymbolPlacementTests
{
    // About eleven pixels when the canvas fills the smallest window, a third of its size.
    private const float LeastSide = 32f;

    [Theory]
    [InlineData("#F7D967")]
    [InlineData("#1E588D")]
    [InlineData("#2843AD")]
    public void A_plain_tiles_symbol_is_centred_large_and_in_the_darker_tone_of_the_tile(string code)
    {
        var f = new BoardFixture();
        ColorBlindOption.Enabled = true;
        Color colour = Color.FromHex(code);

        NormalBlock block = f.Put(4, 8, colour);

        ImageNode symbol = Symbol(block);
        Assert.True(symbol.Active);
        Assert.Equal(Centre(Face(block)), Centre(symbol));
        Assert.True(symbol.Size.X >= LeastSide && symbol.Size.Y >= LeastSide, $"symbol {symbol.Size}");
        // The contrast is measured against the colour on the face node, not the colour passed to
        // Put, because the player sees the former.
        Color face = Face(block).Color;
        Assert.True(ColorContrast.Luminance(symbol.Color) < ColorContrast.Luminance(face), $"#{symbol.Color.ToHexDigits()} on #{face.ToHexDigits()}");
        Assert.True(ColorContrast.Ratio(symbol.Color, face) >= 3f, $"#{symbol.Color.ToHexDigits()} on #{face.ToHexDigits()}");
    }

    [Theory]
    [InlineData(typeof(GiftBlock), "#C24347")]
    [InlineData(typeof(RadiationBlock), "#3DB3D0")]
    [InlineData(typeof(RadiationBlock), "#1E588D")]
    public void A_marked_tiles_symbol_keeps_clear_of_the_mark_and_still_reads(Type kind, string code)
    {
        var f = new BoardFixture();
        ColorBlindOption.Enabled = true;

        Block block = f.Cell(4, 8).GenerateBlock(kind, Color.FromHex(code));

        ImageNode symbol = Symbol(block);
        ImageNode mark = block.SpecialIcon!;
        // Both must be showing; a hidden mark or symbol would make the overlap test below prove
        // nothing.
        Assert.True(symbol.Active && mark.Active);
        Assert.False(Overlap(Rect(symbol), Rect(mark)), $"symbol {Rect(symbol)}, mark {Rect(mark)}");
        Assert.True(Inside(Rect(symbol), Rect(Face(block))) && Inside(Rect(mark), Rect(Face(block))));
        Assert.True(symbol.Size.X >= LeastSide, $"symbol {symbol.Size}");
    }

    [Fact]
    public void A_static_tile_shows_no_symbol_over_its_own_mark()
    {
        var f = new BoardFixture();
        ColorBlindOption.Enabled = true;

        Block block = f.Cell(4, 8).GenerateBlock(typeof(RemoveStaticBlock), BoardFixture.Red);

        // The symbol's node has to exist even here, only inactive; if it were missing, this line
        // would throw instead of passing.
        Assert.False(Symbol(block).Active);
    }

    private static ImageNode Face(Block block) => (ImageNode)block.Node.Find(Block.IconName)!;

    private static ImageNode Symbol(Block block) => (ImageNode)Face(block).Find(Block.SymbolName)!;

    /// <summary>
    /// Rounded to three decimals, so that float noise from the transforms does not break the exact
    /// comparison of two centres.
    /// </summary>
    private static Vector2 Centre(Node node)
    {
        RectF r = Rect(node);
        return new Vector2(MathF.Round(r.X + (r.Width / 2f), 3), MathF.Round(r.Y + (r.Height / 2f), 3));
    }

    /// <summary>
    /// Maps two opposite corners and sorts them, so a mirrored axis still gives a positive size:
    /// corners (5, 9) and (1, 2) become X 1, Y 2, width 4, height 7.
    /// </summary>
    private static RectF Rect(Node node)
    {
        RectF local = node.LocalRect;
        Vector2 a = node.LocalToWorld(new Vector2(local.X, local.Y));
        Vector2 b = node.LocalToWorld(new Vector2(local.X + local.Width, local.Y + local.Height));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// Rectangles that merely touch do not overlap: with one ending at 10 and the next starting at
    /// 10, 10 &lt; 10 - 0.01 is false.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width - 0.01f && b.X < a.X + a.Width - 0.01f && a.Y < b.Y + b.Height - 0.01f && b.Y < a.Y + a.Height - 0.01f;

    /// <summary>
    /// The same 0.01 works the other way here, letting the inner edge stand out by that much.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;
}
