/*
 * Exercises the bar under the board that holds the row to be dropped and the preview row after it:
 * how the rows are filled, how a preview moves up, how dragged blocks slide and push, and how the
 * refresh tool spends its stock. The tests lay out a row through the shared fixture, act on the
 * bar, a block's drag handler or a simulated pointer, then read the row back as text. They also
 * check that block, cell, node and handler still point at one another, since a move has to update
 * all of them.
 */
using System.Collections.Generic;
using System.Linq;
using Blocks;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class ControlBarTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so rows and sound counts do
    /// not carry over from one case to the next.
    /// </summary>
    private readonly BoardFixture _f = new();

    private GridControl Bar => _f.Game.Control;

    /// <summary>
    /// Sums plays over all the audio sources, because a slide may sound on any of them. The total
    /// covers the whole life of the world, so a caller takes it before and after and compares the
    /// difference.
    /// </summary>
    private int SlideSounds() =>
        _f.World.Audio.Sources.Sum(s => s.Played.Count(a => a == SoundManager.SlideSoundAddress));

    [Fact]
    public void Refresh_and_next_row_leave_one_to_five_plain_blocks_in_distinct_columns_in_colours_in_play()
    {
        var seen = new HashSet<int>();
        // Filling is random, so 200 rounds of two rows give 400 samples. That makes it practically
        // certain that each count from 1 to 5 turns up, which the last assertion needs.
        for (int i = 0; i < 200; i++)
        {
            Bar.Refresh();
            foreach (IReadOnlyList<BlockSlot> row in new[] { Bar.NextGridSlots, Bar.NextNextGridSlots })
            {
                // A slot holds one block, so the number of filled slots is also the number of
                // distinct columns used.
                Block[] blocks = row.Where(s => s.SubBlock is not null).Select(s => s.SubBlock!).ToArray();
                Assert.InRange(blocks.Length, 1, 5);
                Assert.All(blocks, b => Assert.IsType<NormalBlock>(b));
                Assert.All(blocks, b => Assert.Contains(PuzzleGame.BlockColors, c => c.IsSame(b.Pattern)));
                seen.Add(blocks.Length);
            }
            // Blocks in the preview row are drawn at 0.3 scale; they grow to full size when they
            // move up.
            Assert.All(Bar.NextNextGridSlots.Where(s => s.SubBlock is not null), s => Assert.Equal(0.3f, s.SubBlock!.Node.Scale.X));
        }
        Assert.Equal([1, 2, 3, 4, 5], seen.Order());
    }

    [Fact]
    public void Next_row_moves_each_preview_block_into_the_same_column_at_full_scale_with_a_drag_handler_on_that_cell()
    {
        // Taken before the move, because NextRow takes these very blocks out of the preview cells.
        var preview = Bar.NextNextGridSlots.Select(s => s.SubBlock).ToArray();

        Bar.NextRow();

        for (int i = 0; i < 9; i++)
        {
            BlockSlot cell = Bar.NextGridSlots[i];
            if (preview[i] is null)
            {
                Assert.Null(cell.SubBlock);
                continue;
            }
            // The block must be the same object, not a copy, and its slot, parent node, scale and
            // handler must all have followed it into the new cell.
            Assert.Same(preview[i], cell.SubBlock);
            Assert.Same(cell, preview[i]!.Slot);
            Assert.Same(cell.Node, preview[i]!.Node.Parent);
            Assert.Equal(1f, preview[i]!.Node.Scale.X);
            Assert.Same(cell, preview[i]!.Node.GetComponent<GridDrag>()!.Slot);
        }
    }

    /// <summary>
    /// The nearest pointer position at least dx from the block (at most dx when dx is negative), as
    /// the handler measures it: canvas positions are floats, so "80 units away" needs care.
    /// </summary>
    private static float PointerAt(float blockX, float dx)
    {
        // The sum is rounded to the nearest float, so x - blockX can come out a hair under 80 and
        // the step would not trigger.
        float x = blockX + dx;
        // Moves x one representable float at a time away from the block until the measured
        // distance reaches dx. For 79 the result is still well short of 80, so that case stays a
        // true near miss.
        while (dx >= 0 ? x - blockX < dx : x - blockX > dx)
        {
            x = dx >= 0 ? System.MathF.BitIncrement(x) : System.MathF.BitDecrement(x);
        }
        return x;
    }

    /// <summary>
    /// The values are the row before, the dragged column, the pointer offset, the row after and the
    /// number of slide sounds. One sound is expected per block moved: with neighbours in columns 3
    /// and 4, the block in 4 goes to 5 first, then the dragged one to 4, which makes two. A refused
    /// drag expects none.
    /// </summary>
    [Theory]
    [InlineData(". . . 0 . . . . .", 3, 79f, ". . . 0 . . . . .", 0)]    // short of a step
    [InlineData(". . . 0 . . . . .", 3, 80f, ". . . . 0 . . . .", 1)]
    [InlineData(". . . 0 . . . . .", 3, -80f, ". . 0 . . . . . .", 1)]
    [InlineData(". . . 0 1 . . . .", 3, 80f, ". . . . 0 1 . . .", 2)]   // the neighbour is pushed first
    [InlineData(". . . 0 1 2 . . .", 3, 80f, ". . . . 0 1 2 . .", 3)]   // a chain of three: three slides
    [InlineData(". . . . . . . 0 1", 7, 80f, "1 . . . . . . . 0", 2)]   // the pushed block comes back at the other end
    [InlineData("1 . . . . . . . 0", 0, -80f, "1 . . . . . . . 0", 0)]  // the dragged block never wraps, and no push is tried
    [InlineData(". . . . . . . . 0", 8, 80f, ". . . . . . . . 0", 0)]
    [InlineData("0 . . . . . . . .", 0, -80f, "0 . . . . . . . .", 0)]
    [InlineData("2 1 . . . . . . 0", 8, 80f, "2 1 . . . . . . 0", 0)]
    [InlineData("0 1 . . . . . 2 1", 0, -80f, "0 1 . . . . . 2 1", 0)]
    public void A_drag_moves_the_block_one_cell_pushing_and_wrapping_what_is_in_its_way(
        string before, int dragged, float dx, string after, int slides)
    {
        _f.SetNextRow(before);
        SoundManager.Instance.Init();
        // Loading is finished before the first count, so the difference taken later comes from the
        // drag alone.
        _f.World.RunUntilLoaded();
        int soundsBefore = SlideSounds();
        Block block = Bar.NextGridSlots[dragged].SubBlock!;
        GridDrag drag = block.Node.GetComponent<GridDrag>()!;

        // Calls the handler directly instead of going through the pointer, so exactly one move is
        // handled.
        drag.Follow(PointerAt(block.Node.WorldPosition.X, dx));

        Assert.Equal(after, _f.NextRow());
        Assert.Equal(slides, SlideSounds() - soundsBefore);
        // Pushed and wrapped blocks are checked as well as the dragged one: a stale slot in a
        // handler would make the next drag start from the wrong column.
        Assert.All(Bar.NextGridSlots.Where(s => s.SubBlock is not null), s =>
        {
            Assert.Same(s, s.SubBlock!.Slot);
            Assert.Same(s, s.SubBlock.Node.GetComponent<GridDrag>()!.Slot);
        });
    }

    [Fact]
    public void A_pointer_dragged_far_moves_the_block_one_cell_per_move_and_the_frame_shows_only_while_dragging()
    {
        _f.SetNextRow((2, BoardFixture.Red));
        Block block = Bar.NextGridSlots[2].SubBlock!;
        GridDrag drag = block.Node.GetComponent<GridDrag>()!;
        var pointer = _f.World.Input.Pointer;
        var start = block.Node.WorldPosition;

        // A press without movement does not start a drag, so the frame stays hidden.
        pointer.Press(start, start);
        _f.Board.Frames(1);
        Assert.False(drag.IsHighlighted);
        // 500 units is more than six steps of 80, yet one move event shifts the block by a single
        // cell.
        pointer.Move(start + new System.Numerics.Vector2(500f, 0f), start);
        _f.Board.Frames(1);
        Assert.True(drag.IsHighlighted);
        Assert.Equal(". . . 0 . . . . .", _f.NextRow());   // one move, one cell
        // Two move events before one frame shift the block two cells, from 3 to 5: the limit is
        // per move event, not per frame.
        pointer.Move(start + new System.Numerics.Vector2(501f, 0f), start);
        pointer.Move(start + new System.Numerics.Vector2(502f, 0f), start);
        _f.Board.Frames(1);
        Assert.Equal(". . . . . 0 . . .", _f.NextRow());
        // Releasing at the last position ends the drag and hides the frame without another step,
        // although the pointer is still far ahead of the block.
        pointer.Release(start + new System.Numerics.Vector2(502f, 0f), start);
        _f.Board.Frames(1);

        Assert.False(drag.IsHighlighted);
        Assert.Equal(". . . . . 0 . . .", _f.NextRow());
    }

    [Fact]
    public void Dropping_takes_the_handler_away_and_a_refresh_destroys_the_handlers_of_the_removed_blocks()
    {
        _f.SetNextRow((1, BoardFixture.Red), (5, BoardFixture.Blue));
        // Handler and block are fetched before the drop, because afterwards the block is no longer
        // in the bar.
        GridDrag first = Bar.NextGridSlots[1].SubBlock!.Node.GetComponent<GridDrag>()!;
        Block dropped = Bar.NextGridSlots[1].SubBlock!;

        // One red and one blue cannot match, so the dropped block survives on the board and its
        // node can be inspected for leftovers.
        _f.Game.NextRound();
        _f.Board.RunUntilIdle();
        Assert.True(first.IsDestroyed);
        Assert.Null(dropped.Node.GetComponent<GridDrag>());
        Assert.Null(dropped.Node.Find("Frame"));

        // The round has brought up a new row; its handlers are collected now because Refresh
        // replaces the blocks that carry them.
        GridDrag[] waiting = Bar.NextGridSlots.Where(s => s.SubBlock is not null).Select(s => s.SubBlock!.Node.GetComponent<GridDrag>()!).ToArray();
        Bar.Refresh();
        Assert.All(waiting, h => Assert.True(h.IsDestroyed));
    }

    /// <summary>
    /// With stock 0 the tool reports false, stays at 0 and leaves the bar alone. With stock 1 it
    /// reports true, drops to 0 and fills the bar anew.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    public void The_refresh_tool_refreshes_the_bar_only_while_in_stock(int stock, bool used, int left)
    {
        Block?[] before = Bar.NextGridSlots.Select(s => s.SubBlock).ToArray();
        var tool = new RefreshBlock { Number = stock };

        Assert.Equal(used, tool.CheckUse());

        Assert.Equal(left, tool.Number);
        Block?[] after = Bar.NextGridSlots.Select(s => s.SubBlock).ToArray();
        if (used)
        {
            Assert.All(before.Where(b => b is not null), b => Assert.True(b!.IsDestroyed));
            Assert.InRange(after.Count(b => b is not null), 1, 5);
        }
        else
        {
            // Compares the row cell by cell, empty cells included, so a refused use may not move
            // or replace a block.
            Assert.Equal(before, after);
        }
    }
}
