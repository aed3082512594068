/*
 * Checks how vertical and horizontal stacks place their children and how they size themselves to
 * them. Each test builds a tree with the Text, Box, IconRow and FixedRow helpers, runs LayoutPass
 * over its root and compares rectangles worked out by hand. Some change a text or hide a row and
 * run the pass again, since sizes follow only when a pass runs.
 */
using System.Linq;
using System.Numerics;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

/// <summary>
/// Stacks with their top left at the origin, so world rectangles read as offsets from their corner.
/// Texts at font size 20 with the fixed measurer: Latin characters 10 wide, lines 25 high.
/// </summary>
public sealed class StackTests
{
    /// <summary>
    /// Shared by all the tests, so text widths don't depend on a real font.
    /// </summary>
    private static readonly FixedWidthTextMeasurer Measurer = new();

    /// <summary>
    /// The text also serves as the node's name. With Axes.Both the node's size comes from its
    /// lines; the other values leave one or both sides to the stack or the test.
    /// </summary>
    private static TextNode Text(string text, Axes sizeToContent = Axes.Both, bool wrap = false) => new(text)
    {
        Text = text,
        FontSize = 20f,
        Measurer = Measurer,
        WordWrap = wrap,
        SizeToContent = sizeToContent,
    };

    private static Node Box(float width, float height) => new() { Size = new Vector2(width, height) };

    /// <summary>
    /// Height is 30 + 50 + 10 + 25 + 10 + 20 + 40 = 185 and width 20 + 300 + 20 = 340. The hidden
    /// child adds neither its size nor a gap, and the anchored backdrop stays out of the run and
    /// covers the padding too.
    /// </summary>
    [Fact]
    public void A_vertical_stack_runs_its_children_inside_its_padding_and_is_as_big_as_they_are()
    {
        var stack = new VerticalStack { Pivot = Vector2.Zero, Spacing = 10f, Padding = new Insets(20f, 30f, 20f, 40f), ChildAlignment = LayoutAlignment.Start };
        ImageNode backdrop = stack.AddChild(new ImageNode("backdrop") { Anchors = Anchors.Fill });
        Node box = stack.AddChild(Box(100f, 50f));
        stack.AddChild(new Node("hidden") { Size = new Vector2(500f, 500f), Active = false });
        TextNode label = stack.AddChild(Text("hello world"));
        // Counts as 300 × 20 despite its scale of 2. Its Position is checked instead of its world
        // rectangle, which the scale would double; with a zero pivot that is its top left corner.
        Node wide = stack.AddChild(new Node("wide") { Size = new Vector2(300f, 20f), Pivot = Vector2.Zero, Scale = new Vector2(2f, 2f) });

        LayoutPass.Run(stack);

        Assert.Equal(new Vector2(340f, 185f), stack.Size);
        Assert.Equal(new RectF(0f, 0f, 340f, 185f), WorldRect.Of(backdrop));
        Assert.Equal(new RectF(20f, 30f, 100f, 50f), WorldRect.Of(box));
        Assert.Equal(new RectF(20f, 90f, 110f, 25f), WorldRect.Of(label));
        Assert.Equal(new Vector2(20f, 125f), wide.Position);
    }

    /// <summary>
    /// The taller box makes the inside 60 high, from 10 to 70. The small box of 20 has 40 to spare:
    /// Center puts it at 10 + 20 = 30, End at 10 + 40 = 50, and Stretch makes it 60 high.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.Start, 10f, 20f)]
    [InlineData(LayoutAlignment.Center, 30f, 20f)]
    [InlineData(LayoutAlignment.End, 50f, 20f)]
    [InlineData(LayoutAlignment.Stretch, 10f, 60f)]
    public void Children_sit_across_a_horizontal_stack_by_its_child_alignment(LayoutAlignment alignment, float top, float height)
    {
        var stack = new HorizontalStack { Pivot = Vector2.Zero, Spacing = 5f, Padding = Insets.All(10f), ChildAlignment = alignment };
        Node small = stack.AddChild(Box(40f, 20f));
        stack.AddChild(Box(40f, 60f));

        LayoutPass.Run(stack);

        Assert.Equal(new Vector2(105f, 80f), stack.Size);
        Assert.Equal(new RectF(10f, top, 40f, height), WorldRect.Of(small));
    }

    /// <summary>
    /// Three boxes and two gaps take 140 of the 300, leaving 160. Center starts the run at 80 and
    /// End at 160. Stretch shares the 160 between the two gaps, making each 10 + 80 = 90, so the
    /// lefts are 0, 130 and 260.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.Start, new[] { 0f, 50f, 100f })]
    [InlineData(LayoutAlignment.Center, new[] { 80f, 130f, 180f })]
    [InlineData(LayoutAlignment.End, new[] { 160f, 210f, 260f })]
    [InlineData(LayoutAlignment.Stretch, new[] { 0f, 130f, 260f })]
    public void A_stack_longer_than_its_run_places_the_run_by_its_content_alignment(LayoutAlignment alignment, float[] lefts)
    {
        HorizontalStack stack = FixedRow(300f);
        stack.ContentAlignment = alignment;

        LayoutPass.Run(stack);

        Assert.Equal(lefts, stack.Children.Select(c => WorldRect.Of(c).X));
    }

    /// <summary>
    /// Weights divide the spare 160 on top of each child's own 40: with 1 and 3 the shares are 40
    /// and 120, giving 80 and 160. A negative weight counts as no growth.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f, 0f }, new[] { 40f, 200f, 40f })]
    [InlineData(new[] { 1f, 3f, 0f }, new[] { 80f, 160f, 40f })]
    [InlineData(new[] { -1f, 0f, 0f }, new[] { 40f, 40f, 40f })]
    public void Growing_children_share_the_room_to_spare_by_weight(float[] grow, float[] widths)
    {
        HorizontalStack stack = FixedRow(300f);
        // Shows which rule places the run: growing children use up the spare room and the run
        // starts at 0, otherwise End pushes it to 160. Its right edge is at 300 either way.
        stack.ContentAlignment = LayoutAlignment.End;
        for (int i = 0; i < grow.Length; i++)
        {
            stack.Children[i].Grow = grow[i];
        }

        LayoutPass.Run(stack);

        Assert.Equal(widths, stack.Children.Select(c => c.Size.X));
        float[] lefts = stack.Children.Select(c => WorldRect.Of(c).X).ToArray();
        Assert.Equal(grow.Any(g => g > 0f) ? 0f : 160f, lefts[0]);
        Assert.Equal(300f, WorldRect.Of(stack.Children[^1]).Right);
    }

    /// <summary>
    /// The width must be settled before the height: at 100 wide neither pair of words fits (110),
    /// so the text takes three lines, 75 high. The boxed text is stretched across but keeps its own
    /// height of 30, so the column ends at 75 + 30 = 105.
    /// </summary>
    [Fact]
    public void A_stretched_wrapped_text_is_as_tall_as_its_lines_at_the_stacks_width()
    {
        var column = new VerticalStack { Pivot = Vector2.Zero, Size = new Vector2(100f, 0f), SizeToContent = Axes.Y, ChildAlignment = LayoutAlignment.Stretch };
        TextNode wrapped = column.AddChild(Text("hello world again", Axes.Y, wrap: true));
        TextNode boxed = column.AddChild(Text("x", Axes.None));
        boxed.Size = new Vector2(10f, 30f);

        LayoutPass.Run(column);

        Assert.Equal(new RectF(0f, 0f, 100f, 75f), WorldRect.Of(wrapped));
        Assert.Equal(3, wrapped.Layout.Lines.Count);
        Assert.False(wrapped.Overflows);
        Assert.Equal(new RectF(0f, 75f, 100f, 30f), WorldRect.Of(boxed));
        Assert.Equal(new Vector2(100f, 105f), column.Size);
    }

    /// <summary>
    /// Once a text has to wrap at MaxWidth it takes that whole width, 120 here, though its longest
    /// line is only 110. Tags add no width: the four coloured and plain characters make 80, so a
    /// limit of 50 gives two lines. An empty text is still one line high.
    /// </summary>
    [Theory]
    [InlineData("ab\ncdef", false, float.PositiveInfinity, 40f, 50f)]
    [InlineData("hello world again", true, float.PositiveInfinity, 170f, 25f)]
    [InlineData("hello world again", true, 120f, 120f, 50f)]
    [InlineData("<color=#FF0000>无尽</color>模式", true, 50f, 50f, 50f)]
    [InlineData("", false, float.PositiveInfinity, 0f, 25f)]
    public void A_text_that_sizes_to_its_content_takes_its_lines_size(string text, bool wrap, float maxWidth, float width, float height)
    {
        var row = new HorizontalStack();
        TextNode label = row.AddChild(Text(text, wrap: wrap));
        label.MaxWidth = maxWidth;

        LayoutPass.Run(row);

        Assert.Equal(new Vector2(width, height), label.Size);
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// Inner rows must be sized before the outer stack can be. The second row is 30 + 4 + 60 = 94
    /// wide, so the outer one is 94 + 32 = 126. Four more characters add 40 to both.
    /// </summary>
    [Fact]
    public void Nested_stacks_size_up_to_their_content_and_follow_it_when_it_changes()
    {
        var outer = new VerticalStack { Pivot = Vector2.Zero, Spacing = 8f, Padding = Insets.All(16f), ChildAlignment = LayoutAlignment.Start };
        (HorizontalStack first, _) = IconRow(outer, "ab");
        (HorizontalStack second, TextNode secondText) = IconRow(outer, "abcdef");

        LayoutPass.Run(outer);

        Assert.Equal(new Vector2(54f, 30f), first.Size);
        Assert.Equal(new RectF(16f, 54f, 94f, 30f), WorldRect.Of(second));
        // The rows set no child alignment and centre their children: 54 + (30 - 25) / 2 = 56.5.
        Assert.Equal(new RectF(50f, 56.5f, 60f, 25f), WorldRect.Of(secondText));
        Assert.Equal(new Vector2(126f, 100f), outer.Size);

        secondText.Text = "abcdefghij";
        LayoutPass.Run(outer);

        Assert.Equal(new Vector2(134f, 30f), second.Size);
        Assert.Equal(new Vector2(166f, 100f), outer.Size);
    }

    [Fact]
    public void A_centred_panel_is_as_tall_as_its_rows_and_stays_centred_when_one_is_hidden()
    {
        var canvas = new Node("canvas") { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
        var panel = canvas.AddChild(new VerticalStack("panel") { Anchors = Anchors.Center, Size = new Vector2(900f, 0f), SizeToContent = Axes.Y, Padding = Insets.All(40f), Spacing = 20f, ChildAlignment = LayoutAlignment.Stretch });
        // Negative insets push the shadow out beyond the panel: 24 at each side, 12 above and 36
        // below.
        ImageNode shadow = panel.AddChild(new ImageNode("shadow") { Anchors = Anchors.Fill with { Insets = new(-24f, -12f, -24f, -36f) } });
        Node[] rows = { panel.AddChild(Box(0f, 100f)), panel.AddChild(Box(0f, 200f)), panel.AddChild(Box(0f, 100f)) };

        // The rows, two gaps and padding add up to 400 + 40 + 80 = 520, so the panel's top is
        // (1920 - 520) / 2 = 700.
        LayoutPass.Run(canvas);

        Assert.Equal(new RectF(90f, 700f, 900f, 520f), WorldRect.Of(panel));
        Assert.Equal(new RectF(66f, 688f, 948f, 568f), WorldRect.Of(shadow));
        Assert.Equal(new RectF(130f, 1080f, 820f, 100f), WorldRect.Of(rows[2]));

        // Hiding the middle row takes away its 200 and one gap of 20, leaving 300 and a top of
        // 810.
        rows[1].Active = false;
        LayoutPass.Run(canvas);

        Assert.Equal(new RectF(90f, 810f, 900f, 300f), WorldRect.Of(panel));
        Assert.Equal(new RectF(130f, 970f, 820f, 100f), WorldRect.Of(rows[2]));
    }

    private static (HorizontalStack Row, TextNode Text) IconRow(Node parent, string text)
    {
        HorizontalStack row = parent.AddChild(new HorizontalStack { Spacing = 4f });
        row.AddChild(Box(30f, 30f));
        return (row, row.AddChild(Text(text)));
    }

    /// <summary>A row 300 wide holding three 40 × 20 boxes 10 apart: 160 to spare.</summary>
    private static HorizontalStack FixedRow(float width)
    {
        // The width stays as given so that there is room to spare; only the height comes from the
        // boxes.
        var stack = new HorizontalStack { Pivot = Vector2.Zero, Size = new Vector2(width, 0f), SizeToContent = Axes.Y, Spacing = 10f };
        for (int i = 0; i < 3; i++)
        {
            stack.AddChild(Box(40f, 20f));
        }
        return stack;
    }
}
