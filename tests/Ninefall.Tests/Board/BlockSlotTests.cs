/*
 * Checks cells on a headless board built by BoardFixture, mostly stepping frames by hand to look
 * at a state just before and just after an animation ends. Blocks are put straight into cells with
 * Put or GenerateBlock, removed through the cell's own methods or moved with the Move helper, and
 * then the layers, the node tree and the destroyed flags are compared. The timings rest on an
 * animation of 0.3 s, which is 18 frames at the fixture's default of 60 per second.
 */
using System;
using System.Linq;
using Blocks;
using Platform;
using Platform.Assets;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>The two layers of a cell: making, removing and moving blocks, and the neighbours.</summary>
public sealed class BlockSlotTests
{
    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    public void Removing_with_animation_keeps_the_block_in_its_layer_for_the_whole_shrink(int fps, bool second)
    {
        // The main layer is SubBlock and the second is SecondBlock; a shadow block is used for the
        // second because GenerateBlock places it there.
        var f = new BoardFixture(framesPerSecond: fps);
        BlockSlot cell = f.Cell(4, 8);
        Block block = second ? f.Put<ShadowBlock>(4, 8, Color.White) : f.Put(4, 8, BoardFixture.Red);
        // The frame on which the shrink ends: 9 at 30 fps, 18 at 60, and 43.2 rounded up to 44 at
        // 144. The decimal 0.3 is exact, so no binary rounding error can push the ceiling up by
        // one.
        int frames = (int)Math.Ceiling(0.3m * fps);

        if (second)
        {
            cell.RemoveSecondBlock(true);
        }
        else
        {
            cell.RemoveMainBlock(true);
        }
        // At 60 fps this runs 9 frames, then 8 more, which stops on frame 17, the last one on
        // which the block must still be there. The single frame after the asserts is the 18th.
        f.Board.Frames(frames / 2);
        Assert.InRange(block.Node.Scale.X, 0.01f, 0.99f);
        f.Board.Frames(frames - 1 - frames / 2);

        Assert.Same(block, second ? cell.SecondBlock : cell.SubBlock);
        // IsEmpty looks at the main layer alone, so a cell holding just a shadow already counts as
        // empty.
        Assert.Equal(second, cell.IsEmpty);
        Assert.False(block.IsDestroyed);

        f.Board.Frames(1);

        Assert.Null(second ? cell.SecondBlock : cell.SubBlock);
        Assert.True(cell.IsEmpty);
        Assert.True(block.IsDestroyed);
        Assert.Empty(cell.Node.Children);
    }

    [Fact]
    public void Removing_without_animation_empties_the_layers_at_once()
    {
        var f = new BoardFixture();
        BlockSlot cell = f.Cell(4, 8);
        Block main = f.Put(4, 8, BoardFixture.Red);
        Block mark = f.Put<ShadowBlock>(4, 8, Color.White);

        cell.RemoveAllBlock(false);

        Assert.True(cell.IsEmpty);
        Assert.Null(cell.SecondBlock);
        Assert.True(main.IsDestroyed);
        Assert.True(mark.IsDestroyed);
        Assert.Empty(cell.Node.Children);
    }

    /// <summary>The end action that runs first does the work; a later one finds its block gone and leaves the layer alone.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_removal_during_the_shrink_does_nothing_more(bool secondAnima)
    {
        var f = new BoardFixture();
        BlockSlot cell = f.Cell(4, 8);
        Block first = f.Put(4, 8, BoardFixture.Red);

        // The first shrink ends at 0.3 s. The second removal comes at 0.1 s, so an animated one
        // would have its own end at 0.4 s.
        cell.RemoveMainBlock(true);
        f.RunSeconds(0.1);
        cell.RemoveMainBlock(secondAnima);
        // Without animation the layer is emptied at once, while the first shrink is still running;
        // with animation the block stays in place.
        Assert.Equal(!secondAnima, cell.IsEmpty);
        f.RunSeconds(0.2);

        Assert.True(first.IsDestroyed);
        Assert.True(cell.IsEmpty);

        // The new block arrives at 0.3 s and the run goes on to 0.5 s, past the second end action
        // at 0.4 s, which must not take the newcomer away.
        Block next = f.Put(4, 8, BoardFixture.Blue);
        f.RunSeconds(0.2);

        Assert.Same(next, cell.SubBlock);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void A_block_moved_down_while_it_shrinks_leaves_the_cell_it_was_moved_to_empty()
    {
        // A check started between two removals: its come-down falls due after the first shrink
        // and before the second, so it moves the second block while it is still shrinking.
        var f = new BoardFixture();
        f.Put(4, 8, BoardFixture.Red);
        Block gift = f.Put<GiftBlock>(4, 7, Color.White);
        f.Cell(4, 8).RemoveMainBlock(true);
        f.Game.StartCheck(false);
        f.Cell(4, 7).RemoveMainBlock(true);

        f.Board.RunUntilIdle();

        // The end of the shrink has to clear the cell that holds the block by then, (4, 8), and
        // not the one where its removal began.
        Assert.True(gift.IsDestroyed);
        Assert.True(f.Cell(4, 8).IsEmpty);
        Assert.True(f.Cell(4, 7).IsEmpty);
        Assert.Empty(f.Cell(4, 8).Node.Children);
    }

    [Fact]
    public void Removing_from_an_empty_layer_does_nothing()
    {
        var f = new BoardFixture();
        BlockSlot cell = f.Cell(4, 8);

        cell.RemoveAllBlock(true);
        // If removing from the empty layers had left an end action behind, it would fall due
        // within this wait and take the later block.
        Block later = f.Put(4, 8, BoardFixture.Red);
        f.RunSeconds(PuzzleGame.AnimaTime);

        Assert.Same(later, cell.SubBlock);
    }

    [Fact]
    public void A_shadow_goes_to_the_second_layer_under_the_main_block()
    {
        var f = new BoardFixture();
        Block main = f.Put(4, 8, BoardFixture.Red);

        var mark = f.Put<ShadowBlock>(4, 8, Color.White);

        Assert.Same(mark, f.Cell(4, 8).SecondBlock);
        Assert.Same(main, f.Cell(4, 8).SubBlock);
        Assert.Same(f.Cell(4, 8), mark.Slot);
        Assert.Contains(f.World.Log.Lines, l => l.Text == "Block -> Shadow Block created");
    }

    [Fact]
    public void A_block_moved_onto_a_shadow_shows_its_mark_brighter_once_the_move_ends_and_loses_it_when_moved_off()
    {
        var f = new BoardFixture();
        var mark = f.Put<ShadowBlock>(4, 8, Color.White);
        // The overlay check below compares sprites, so the shadow's own sprite has to be loaded
        // before the block arrives.
        f.World.RunUntilLoaded();
        Sprite? sprite = mark.SpecialIcon!.Sprite;
        Assert.NotNull(sprite);
        NormalBlock block = f.Put(4, 0, BoardFixture.Red);
        ImageNode overlay = block.SpecialIcon!;

        Move(block, f.Cell(4, 8));
        // The move takes 18 frames: after 17 the mark is still hidden, and the next frame shows
        // it.
        f.Board.Frames(17);
        Assert.False(overlay.Active);
        f.Board.Frames(1);

        Assert.True(overlay.Active);
        Assert.Same(sprite, overlay.Sprite);
        Color red = BoardFixture.Red;
        // The brightening is not clamped to 1: red's first channel is 194/255, about 0.76, and
        // becomes about 1.14.
        Assert.Equal(new Color(red.R * 1.5f, red.G * 1.5f, red.B * 1.5f, 1f), overlay.Color);
        Assert.True(overlay.Color.R > 1f);

        Move(block, f.Cell(3, 8));

        // No frame runs between the move and this check, so the mark must go when the move starts,
        // and its tint must be reset with it.
        Assert.False(overlay.Active);
        Assert.Equal(Color.White, overlay.Color);
    }

    [Theory]
    [InlineData(typeof(GiftBlock))]
    [InlineData(typeof(RadiationBlock))]
    public void Other_kinds_keep_their_own_overlay_wherever_they_move(Type kind)
    {
        var f = new BoardFixture();
        f.Put<ShadowBlock>(4, 8, Color.White);
        // The kind is known only at run time, so the generic Put cannot be used here.
        Block block = f.Cell(4, 0).GenerateBlock(kind, BoardFixture.Red);
        ImageNode overlay = block.SpecialIcon!;
        Color tint = overlay.Color;

        Move(block, f.Cell(4, 8));
        f.RunSeconds(PuzzleGame.AnimaTime);
        Move(block, f.Cell(3, 8));

        Assert.True(overlay.Active);
        Assert.Equal(tint, overlay.Color);
    }

    [Theory]
    [InlineData(0, 0, "-", "0,1", "-", "1,0")]
    [InlineData(8, 0, "-", "8,1", "7,0", "-")]
    [InlineData(0, 8, "0,7", "-", "-", "1,8")]
    [InlineData(8, 8, "8,7", "-", "7,8", "-")]
    [InlineData(4, 4, "4,3", "4,5", "3,4", "5,4")]
    public void Neighbours_stop_at_the_edges(int x, int y, string up, string down, string left, string right)
    {
        var f = new BoardFixture();
        BlockSlot cell = f.Cell(x, y);

        Assert.Equal([up, down, left, right], new[] { cell.UpSlot, cell.DownSlot, cell.LeftSlot, cell.RightSlot }.Select(Text));
    }

    private static string Text(BlockSlot? slot) => slot is null ? "-" : $"{slot.Pos.X},{slot.Pos.Y}";

    /// <summary>
    /// Moves a block as a pair of steps: the target takes it with animation, then the old cell's
    /// main layer is cleared so that two cells do not hold it. The old cell is read first, because
    /// Slot names the new one once the block has been placed.
    /// </summary>
    private static void Move(Block block, BlockSlot to)
    {
        BlockSlot from = block.Slot!;
        to.SetGrid(block, true);
        from.ClearMainLayer();
    }
}
