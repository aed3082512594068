/*
 * Tests how next-row blocks are dragged and when their frame shows. The pointer tests feed the
 * headless input and then run a frame before they look at the handler, while the selection test
 * calls the drag methods directly and needs no frame.
 */
using System.Numerics;
using Blocks;
using Platform.Input;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class GridDragTests
{
    [Fact]
    public void A_pointer_drag_through_the_router_moves_the_block_and_frames_it_only_while_dragging()
    {
        var f = new BoardFixture();
        // Blue stands right beside red, so red's step to column 4 has to push it on to column 5.
        f.SetNextRow((3, BoardFixture.Red), (4, BoardFixture.Blue));
        GridDrag red = f.Game.Control.NextGridSlots[3].SubBlock!.Node.GetComponent<GridDrag>()!;
        Vector2 start = red.Node.WorldPosition;

        f.World.Input.Pointer.Press(start, start);
        f.World.Input.Pointer.Move(start + new Vector2(20f, 0f), start + new Vector2(20f, 0f));
        f.Board.Frames(1);
        Assert.True(red.IsHighlighted);
        // A step and a little: the sum of two canvas floats may fall just short of the exact step.
        Vector2 stepped = start + new Vector2(GridDrag.StepDistance + 1f, 0f);
        f.World.Input.Pointer.Move(stepped, stepped);
        // Move and release come before the same frame, so the step must count even when the button
        // is up by the time the frame ends.
        f.World.Input.Pointer.Release(stepped, stepped);
        f.Board.Frames(1);

        Assert.Equal(f.Game.Control.NextGridSlots[4], red.Slot);
        Assert.Equal(BoardFixture.Blue, f.Game.Control.NextGridSlots[5].SubBlock!.Pattern);
        Assert.False(red.IsHighlighted);
    }

    [Fact]
    public void A_selected_block_keeps_its_frame_through_a_drag_until_it_is_deselected()
    {
        var f = new BoardFixture();
        f.SetNextRow((3, BoardFixture.Red));
        GridDrag red = f.Game.Control.NextGridSlots[3].SubBlock!.Node.GetComponent<GridDrag>()!;
        var pointer = new PointerEventData();

        red.Selected = true;
        red.OnBeginDrag(pointer);
        red.OnEndDrag(pointer);
        Assert.True(red.IsHighlighted);

        red.Selected = false;
        Assert.False(red.IsHighlighted);
    }

    /// <summary>
    /// The block is hovered in both cases; the flag adds selection, so each way of being framed is
    /// carried into the drop.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_block_dropped_while_framed_or_hovered_takes_no_frame_to_the_board(bool selected)
    {
        var f = new BoardFixture();
        f.SetNextRow((3, BoardFixture.Red));
        Block red = f.Game.Control.NextGridSlots[3].SubBlock!;
        GridDrag handler = red.Node.GetComponent<GridDrag>()!;
        handler.Selected = selected;
        Vector2 over = red.Node.WorldPosition;
        f.World.Input.Pointer.Move(over, over);
        f.Board.Frames(1);
        Assert.True(handler.IsHovered);

        f.Game.NextRound();
        f.Board.RunUntilIdle();

        // The block is reached through the reference taken before the drop, since by now it has
        // left its next-row cell.
        Assert.Null(red.Node.Find("Frame"));
        Assert.Null(red.Node.Find("Hover"));
    }
}
