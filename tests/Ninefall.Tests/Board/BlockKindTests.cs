/*
 * Checks what a cell's GenerateBlock makes of a requested type and colour: the Pattern the block
 * ends up with, the look of its icon node, and the block that comes back when the type cannot be
 * made. Each test builds its own BoardFixture, asks a cell for a block and reads the result. Only
 * the gift test runs the world until loading is done, since it compares sprite addresses.
 */
using System;
using Blocks;
using Common;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class BlockKindTests
{
    /// <summary>
    /// Given and expected colours differ where a kind overrides the request: both static kinds turn
    /// white, and a shadow block keeps its own colour even when handed white.
    /// </summary>
    [Theory]
    [InlineData(typeof(NormalBlock), "#2843AD", "#2843AD")]
    [InlineData(typeof(NormalBlock), "#C24347", "#C24347")]
    [InlineData(typeof(GiftBlock), "#C24347", "#C24347")]
    [InlineData(typeof(RadiationBlock), "#00FF00", "#00FF00")]
    [InlineData(typeof(RemoveStaticBlock), "#C24347", "#FFFFFF")]
    [InlineData(typeof(UnRemoveStaticBlock), "#3DB3D0", "#FFFFFF")]
    [InlineData(typeof(ShadowBlock), "#C24347", "#808080")]
    [InlineData(typeof(ShadowBlock), "#FFFFFF", "#808080")]
    public void Each_kind_takes_its_colour(Type kind, string given, string expected)
    {
        var f = new BoardFixture();

        Block block = f.Cell(4, 8).GenerateBlock(kind, Color.FromHex(given));

        // The shadow rows are compared with BlockPattern, not with their hex text.
        Color want = kind == typeof(ShadowBlock) ? ShadowBlock.BlockPattern : Color.FromHex(expected);
        Assert.True(block.Pattern.IsSame(want), $"{kind.Name}: {block.Pattern}");
        // The icon is tinted with the tone BlockTone.Face derives from the pattern, not with the
        // pattern itself.
        Assert.True(((ImageNode)block.Node.Find(Block.IconName)!).Color.IsSame(BlockTone.Face(want)));
    }

    [Fact]
    public void A_wildcard_has_no_colour()
    {
        // Red is passed in and must leave no trace: the pattern stays clear and the icon white.
        var f = new BoardFixture();

        var any = f.Put<AnyBlock>(4, 8, BoardFixture.Red);

        Assert.Equal(Color.Clear, any.Pattern);
        Assert.Equal(Color.White, ((ImageNode)any.Node.Find(Block.IconName)!).Color);
    }

    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(Block))]
    [InlineData(typeof(SpecialBlock))]
    [InlineData(typeof(StaticBlock))]
    public void A_kind_that_cannot_be_made_gives_a_normal_block(Type kind)
    {
        // The fallback block still takes the requested colour and is the one the cell holds.
        var f = new BoardFixture();

        Block block = f.Cell(4, 8).GenerateBlock(kind, BoardFixture.Blue);

        Assert.IsType<NormalBlock>(block);
        Assert.Same(block, f.Cell(4, 8).SubBlock);
        Assert.Equal(BoardFixture.Blue, block.Pattern);
    }

    [Fact]
    public void A_white_gift_shows_the_gold_gift_face_and_its_chest_while_a_coloured_one_keeps_the_plain_face()
    {
        var f = new BoardFixture();
        Block white = f.Cell(0, 8).GenerateBlock(typeof(GiftBlock), Color.White);
        Block red = f.Cell(1, 8).GenerateBlock(typeof(GiftBlock), BoardFixture.Red);
        f.World.RunUntilLoaded();

        Assert.Equal("Textures/Blocks/normal_block_FFFFFF", ((ImageNode)white.Node.Find(Block.IconName)!).Sprite!.Address);
        Assert.Equal("Textures/Blocks/chest", white.SpecialIcon!.Sprite!.Address);
        Assert.True(white.SpecialIcon.Active);
        Assert.Equal(BoardTemplates.BlockSpriteAddress, ((ImageNode)red.Node.Find(Block.IconName)!).Sprite!.Address);
    }
}
