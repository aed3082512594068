/*
 * Checks how the router turns a press followed by moves into a drag, which node receives it and
 * what becomes of the press. Handlers added to image nodes write down their calls, and each test
 * compares the full list, so a missing, extra or misplaced call fails it. The node that takes the
 * drag may be the pressed one or a parent of it, and that choice decides whether a click can still
 * follow.
 */
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

public sealed class DragTests
{
    [Fact]
    public void A_drag_starts_only_once_the_pointer_has_moved_the_threshold_and_a_drag_on_the_pressed_node_still_clicks()
    {
        var f = new InputFixture();
        ImageNode block = f.Add(new ImageNode(), 500f, 500f, 100f, 100f);
        RecordingHandler handler = block.AddComponent<RecordingHandler>();

        f.Press(500f, 500f);
        // This is 7 from the press point, one short of the 8 that starts a drag.
        f.Move(507f, 500f);
        Assert.Equal(new[] { "down" }, handler.Events);

        f.Move(508f, 500f);
        f.Move(540f, 500f);
        f.Release(540f, 500f);

        // The move to 508 gives both the begin and the first drag. Its delta is 1 because it is
        // measured from the previous position, 507, and not from the press; the next is 540 - 508
        // = 32. The click arrives before the drag's end.
        Assert.Equal(new[] { "down", "begin 508", "drag 508 d1", "drag 540 d32", "up", "click", "end 540" }, handler.Events);
    }

    [Fact]
    public void The_drag_stays_with_the_node_that_started_it_wherever_the_pointer_goes()
    {
        var f = new InputFixture();
        ImageNode first = f.Add(new ImageNode("first"), 300f, 500f, 100f, 100f);
        ImageNode second = f.Add(new ImageNode("second"), 700f, 500f, 100f, 100f);
        DragOnly a = first.AddComponent<DragOnly>();
        DragOnly b = second.AddComponent<DragOnly>();

        f.Press(300f, 500f);
        f.Move(700f, 500f);
        f.Move(900f, 500f);
        f.Release(700f, 500f);

        // The release at 700 is itself a move from 900, so one more drag comes before the end.
        Assert.Equal(new[] { "begin", "drag 700", "drag 900", "drag 700", "end" }, a.Events);
        Assert.Empty(b.Events);
        Assert.Null(f.Router.DraggedNode);
    }

    [Fact]
    public void A_drag_handler_on_a_parent_takes_drags_that_begin_on_its_child_image()
    {
        var f = new InputFixture();
        ImageNode cell = f.Add(new ImageNode("cell"), 500f, 500f, 100f, 100f);
        ImageNode icon = f.Add(new ImageNode("icon"), 0f, 0f, 80f, 80f, parent: cell);
        DragOnly handler = cell.AddComponent<DragOnly>();

        f.Press(500f, 500f);
        f.Move(560f, 500f);

        Assert.Same(icon, f.Router.HitTest(new System.Numerics.Vector2(500f, 500f)));
        // The icon is what the pointer hits, but it has no drag handler, so its parent becomes the
        // dragged node.
        Assert.Same(cell, f.Router.DraggedNode);
        Assert.Equal(new[] { "begin", "drag 560" }, handler.Events);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_ends_the_press_on_the_child_without_a_click()
    {
        var f = new InputFixture();
        ImageNode list = f.Add(new ImageNode("list"), 500f, 500f, 600f, 600f);
        DragOnly scroller = list.AddComponent<DragOnly>();
        ButtonNode button = f.Add(new ButtonNode(), 0f, 0f, 200f, 100f, parent: list);
        int clicked = 0;
        button.Clicked += () => clicked++;

        f.Press(500f, 500f);
        Assert.True(button.IsPressed);
        // The threshold counts movement along y as well; x stays at 500, which is why the entries
        // below read "drag 500".
        f.Move(500f, 540f);
        Assert.False(button.IsPressed);
        // The pointer is back over the button, so a press that was still held would click here.
        f.Release(500f, 500f);

        Assert.Equal(0, clicked);
        Assert.Equal(new[] { "begin", "drag 500", "drag 500", "end" }, scroller.Events);
    }

    [Fact]
    public void A_drag_handler_destroyed_during_the_drag_hears_nothing_more()
    {
        var f = new InputFixture();
        ImageNode block = f.Add(new ImageNode(), 500f, 500f, 100f, 100f);
        DragOnly handler = block.AddComponent<DragOnly>();

        f.Press(500f, 500f);
        f.Move(600f, 500f);
        handler.Destroy();
        f.Move(700f, 500f);
        f.Release(700f, 500f);

        // Not even an "end" reaches the destroyed handler.
        Assert.Equal(new[] { "begin", "drag 600" }, handler.Events);
    }

    [Fact]
    public void Cancel_ends_the_drag_and_the_press_without_a_click()
    {
        var f = new InputFixture();
        ImageNode block = f.Add(new ImageNode(), 500f, 500f, 100f, 100f);
        RecordingHandler handler = block.AddComponent<RecordingHandler>();

        f.Press(500f, 500f);
        f.Move(520f, 500f);
        // Cancel closes the press and the drag at the last known position, 520, and the release
        // after it finds nothing left to end.
        f.Router.Cancel();
        f.Release(500f, 500f);

        Assert.Equal(new[] { "down", "begin 520", "drag 520 d20", "up", "end 520" }, handler.Events);
    }
}
