/*
 * Checks which node InputRouter.HitTest returns for a canvas point. The tests place overlapping,
 * hidden, rotated or scaled nodes through InputFixture and ask the router directly, without
 * sending any press. The topmost node in drawing order should win, and a point is judged in the
 * node's own space, so transforms on the node and on its parent both count.
 */
using System.Numerics;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

public sealed class HitTestTests
{
    [Fact]
    public void The_last_drawn_node_under_the_pointer_is_hit_first()
    {
        var f = new InputFixture();
        ImageNode back = f.Add(new ImageNode("back"), 500f, 500f, 400f, 400f);
        ImageNode front = f.Add(new ImageNode("front"), 600f, 500f, 400f, 400f);
        ImageNode child = f.Add(new ImageNode("child"), 0f, 0f, 50f, 50f, parent: back);

        Assert.Same(front, f.Router.HitTest(new Vector2(550f, 500f)));
        Assert.Same(back, f.Router.HitTest(new Vector2(350f, 500f)));
        // The child covers this point too, but it is drawn with its parent, before the front
        // image, and so loses to it.
        Assert.Same(front, f.Router.HitTest(new Vector2(500f, 500f)));

        // The front image is now drawn first, so the back image and its child lie over it.
        front.SetAsFirstSibling();
        Assert.Same(child, f.Router.HitTest(new Vector2(500f, 500f)));
        Assert.Same(back, f.Router.HitTest(new Vector2(450f, 350f)));
        Assert.Null(f.Router.HitTest(new Vector2(50f, 50f)));
    }

    [Fact]
    public void Inactive_and_pass_through_subtrees_are_skipped_and_plain_nodes_and_texts_are_not_hit()
    {
        var f = new InputFixture();
        ImageNode below = f.Add(new ImageNode("below"), 500f, 500f, 400f, 400f);
        ImageNode hidden = f.Add(new ImageNode("hidden"), 500f, 500f, 400f, 400f);
        // BlocksInput is what lets the pointer through here, not the zero alpha: once it is set to
        // true further down, the still invisible child is hit.
        Node faded = f.Add(new Node("faded") { GroupAlpha = 0f, BlocksInput = false }, 500f, 500f, 400f, 400f);
        f.Add(new ImageNode("in faded"), 0f, 0f, 400f, 400f, parent: faded);
        f.Add(new Node("plain"), 500f, 500f, 400f, 400f);
        f.Add(new TextNode("label") { Text = "label" }, 500f, 500f, 400f, 400f);
        var point = new Vector2(500f, 500f);

        Assert.Same(hidden, f.Router.HitTest(point));
        hidden.Active = false;
        Assert.Same(below, f.Router.HitTest(point));
        faded.BlocksInput = true;
        Assert.Equal("in faded", f.Router.HitTest(point)?.Name);
    }

    /// <summary>
    /// At 45 degrees (535, 535) lies on the bar's long axis, about 49 from the centre and within
    /// its half length of 80. (548, 470) is inside the rotated bar's bounding box but about 55 off
    /// that axis, where the half height is 10. With a scale of 0 the matrix has no inverse, and
    /// even the centre must miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 560f, 500f, true)]
    [InlineData(0f, 1f, 1f, 500f, 560f, false)]
    [InlineData(90f, 1f, 1f, 500f, 560f, true)]
    [InlineData(90f, 1f, 1f, 560f, 500f, false)]
    [InlineData(45f, 1f, 1f, 535f, 535f, true)]
    [InlineData(45f, 1f, 1f, 548f, 470f, false)]
    [InlineData(0f, 2f, 1f, 590f, 500f, true)]
    [InlineData(0f, 2f, 1f, 670f, 500f, false)]
    [InlineData(0f, 1f, 0.5f, 500f, 508f, false)]
    [InlineData(0f, 0f, 1f, 500f, 500f, false)]
    public void Rotated_and_scaled_nodes_are_hit_through_their_inverse_world_matrix(float rotation, float scaleX, float scaleY, float x, float y, bool hit)
    {
        // A 160 x 20 bar centred at (500, 500).
        var f = new InputFixture();
        ImageNode bar = f.Add(new ImageNode("bar") { Rotation = rotation, Scale = new Vector2(scaleX, scaleY) }, 500f, 500f, 160f, 20f);

        Assert.Equal(hit, f.Router.HitTest(new Vector2(x, y)) == bar);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_hit_area()
    {
        var f = new InputFixture();
        Node board = f.Add(new Node("board") { Scale = new Vector2(0.5f, 0.5f) }, 540f, 960f, 800f, 800f);
        ImageNode cell = f.Add(new ImageNode("cell"), 200f, 0f, 80f, 80f, parent: board);

        // The cell's centre is at 540 + 200 * 0.5 = 640 and its half width is 40 * 0.5 = 20, so
        // its right edge is at 660: 659 hits and 661 misses.
        Assert.Same(cell, f.Router.HitTest(new Vector2(640f + 19f, 960f)));
        Assert.Null(f.Router.HitTest(new Vector2(640f + 21f, 960f)));
    }
}
