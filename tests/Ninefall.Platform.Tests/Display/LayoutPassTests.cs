/*
 * Builds small node trees, runs layout over them and compares the resulting positions, sizes and
 * scales with numbers worked out by hand. Two tests call LayoutPass.Run directly; the column test
 * lays its tree out once, resizes the root and leaves the rest to a LayoutStep. That test reads
 * rectangles through WorldRect.Of, so pivots drop out of the comparison.
 */
using System.Numerics;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class LayoutPassTests
{
    [Fact]
    public void Nodes_without_layout_rules_keep_what_they_were_given()
    {
        var root = new Node("root") { Size = new Vector2(1080f, 1920f), Pivot = Vector2.Zero };
        Node panel = root.AddChild(new Node("panel") { Size = new Vector2(900f, 600f), Position = new Vector2(540f, 960f), Scale = new Vector2(0.8f, 0.8f) });
        TextNode text = panel.AddChild(new TextNode("text") { Text = "a long line of words", Size = new Vector2(120f, 40f), WordWrap = true, Position = new Vector2(10f, -20f) });
        // The one node here with a layout rule. It takes the panel's own 900 × 600, not 720 × 480:
        // the panel's scale of 0.8 must not be multiplied into a child's size.
        Node layer = panel.AddChild(new Node("layer") { StretchToParent = true, Pivot = Vector2.Zero });

        LayoutPass.Run(root);

        Assert.Equal(new Vector2(1080f, 1920f), root.Size);
        Assert.Equal((new Vector2(540f, 960f), new Vector2(900f, 600f), new Vector2(0.8f, 0.8f)), (panel.Position, panel.Size, panel.Scale));
        Assert.Equal((new Vector2(10f, -20f), new Vector2(120f, 40f)), (text.Position, text.Size));
        Assert.Equal((Vector2.Zero, new Vector2(900f, 600f)), (layer.Position, layer.Size));
    }

    [Fact]
    public void A_content_sized_node_placed_by_hand_keeps_its_place_and_takes_its_size()
    {
        var root = new Node("root") { Size = new Vector2(500f, 500f) };
        // Only X follows the content: three characters of 10 make 30, while the height stays at
        // the given 60 although a line is 25 high.
        TextNode label = root.AddChild(new TextNode("label") { Text = "abc", FontSize = 20f, Measurer = new FixedWidthTextMeasurer(), SizeToContent = Axes.X, Size = new Vector2(0f, 60f), Position = new Vector2(7f, 9f) });

        LayoutPass.Run(root);

        Assert.Equal((new Vector2(7f, 9f), new Vector2(30f, 60f)), (label.Position, label.Size));
    }

    /// <summary>
    /// A screen's column: a header, a board fitted into the room left between it and the footer,
    /// and the footer against the bottom margin. Laid out for portrait, then for landscape.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1524f, 984f / 800f)]
    [InlineData(1920f, 1080f, 684f, 684f / 800f)]
    public void A_column_lays_out_again_when_its_parent_changes_size(float width, float height, float boardRoom, float boardScale)
    {
        var canvas = new Node("canvas") { Pivot = Vector2.Zero, Size = new Vector2(400f, 400f) };
        var column = canvas.AddChild(new VerticalStack { Anchors = Anchors.Fill with { Insets = Insets.All(48f) }, ChildAlignment = LayoutAlignment.Stretch });
        Node header = column.AddChild(new Node("header") { Size = new Vector2(0f, 100f) });
        FitNode room = column.AddChild(new FitNode { Grow = 1f });
        Node board = room.AddChild(new Node("board") { Size = new Vector2(800f, 800f) });
        Node footer = column.AddChild(new Node("footer") { Size = new Vector2(0f, 200f) });
        LayoutPass.Run(canvas);

        // Portrait leaves the room 1920 - 96 - 100 - 200 = 1524 high and 984 wide, so the width
        // limits the board's scale to 984 / 800. In landscape the height, 1080 - 96 - 300 = 684,
        // is the tighter side.
        canvas.Size = new Vector2(width, height);
        var frameStep = new LayoutStep(canvas);
        frameStep.Step(1f / 60f);
        // A second step with nothing changed must leave the same result.
        frameStep.Step(1f / 60f);

        Assert.Equal(new RectF(48f, 48f, width - 96f, 100f), WorldRect.Of(header));
        Assert.Equal(new RectF(48f, 148f, width - 96f, boardRoom), WorldRect.Of(room));
        Assert.Equal(new RectF(48f, height - 248f, width - 96f, 200f), WorldRect.Of(footer));
        Assert.Equal(boardScale, board.Scale.X, 4);
        Assert.Equal(room.LocalToWorld(Vector2.Zero), board.LocalToWorld(Vector2.Zero));
    }
}
