/*
 * Checks where LayoutPass puts a child that is anchored to its parent's rectangle. The first test
 * compares the child's own position and size for a table of anchors, offsets, insets and pivots;
 * the second compares world rectangles while the parent's pivot varies. Positions are those of the
 * child's pivot, measured from the parent's pivot, with y growing downwards.
 */
using System.Numerics;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

/// <summary>A 200 × 100 parent with its pivot at its centre: its rectangle runs from (-100, -50) to (100, 50).</summary>
public sealed class AnchorTests
{
    /// <summary>
    /// Each row gives a name, the anchors, the child's pivot, and the expected position and size.
    /// Insets run left, top, right, bottom. Across the top with margins 10 and 30, the child spans
    /// x from -90 to 70: 160 wide, with its middle at -10. Where the anchors meet on an axis, the
    /// child keeps its own 20 or 10.
    /// </summary>
    public static TheoryData<string, Anchors, Vector2, Vector2, Vector2> Cases => new()
    {
        { "top left corner", Anchors.TopLeft, Vector2.Zero, new(-100f, -50f), new(20f, 10f) },
        { "top centre, 40 below", Anchors.TopCenter with { Offset = new(0f, 40f) }, new(0.5f, 0f), new(0f, -10f), new(20f, 10f) },
        { "pivot on the bottom right corner", Anchors.BottomRight, new(0.5f, 0.5f), new(100f, 50f), new(20f, 10f) },
        { "centre, moved", Anchors.Center with { Offset = new(5f, -5f) }, new(0.5f, 0.5f), new(5f, -5f), new(20f, 10f) },
        { "across the top, margins", Anchors.AcrossAt(0f) with { Insets = new(10f, 0f, 30f, 0f) }, new(0.5f, 0f), new(-10f, -50f), new(160f, 10f) },
        { "fill less 10, pivot top left", Anchors.Fill with { Insets = Insets.All(10f) }, Vector2.Zero, new(-90f, -40f), new(180f, 80f) },
        { "fill, moved down", Anchors.Fill with { Offset = new(0f, 3f) }, new(0.5f, 0.5f), new(0f, 3f), new(200f, 100f) },
        { "left half, full height", new Anchors(Vector2.Zero, new(0.5f, 1f)), new(0f, 0.5f), new(-100f, 0f), new(100f, 100f) },
        { "down the right edge, pivot right", Anchors.DownAt(1f) with { Insets = new(0f, 20f, 0f, 20f) }, new(1f, 0f), new(100f, -30f), new(20f, 60f) },
        { "max before min is a point at min", new Anchors(Vector2.One, Vector2.Zero), new(0.5f, 0.5f), new(100f, 50f), new(20f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_node_sits_on_its_anchors_in_the_parents_rectangle(string name, Anchors anchors, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // No pivot is set here, so the expected positions also rely on a node's default pivot
        // being its centre.
        var parent = new Node("parent") { Size = new Vector2(200f, 100f) };
        Node child = parent.AddChild(new Node(name) { Size = new Vector2(20f, 10f), Pivot = pivot, Anchors = anchors });

        LayoutPass.Run(parent);

        Assert.Equal(position, child.Position);
        Assert.Equal(size, child.Size);
    }

    /// <summary>
    /// The parent's pivot moves its rectangle: at (0, 0) it starts at (500, 600), at (0.5, 0.5) at
    /// (300, 450). Expected values are therefore taken from the parent's world rectangle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void Anchors_follow_the_parents_rectangle_whatever_its_pivot(float pivotX, float pivotY)
    {
        var parent = new Node("parent") { Size = new Vector2(400f, 300f), Position = new Vector2(500f, 600f), Pivot = new Vector2(pivotX, pivotY) };
        Node inset = parent.AddChild(new Node("inset") { Anchors = Anchors.Fill with { Insets = new(10f, 20f, 30f, 40f) } });
        Node corner = parent.AddChild(new Node("corner") { Size = new Vector2(50f, 50f), Pivot = Vector2.One, Anchors = Anchors.BottomRight });

        LayoutPass.Run(parent);

        RectF outer = WorldRect.Of(parent);
        // The insets take 10 + 30 from the width of 400 and 20 + 40 from the height of 300.
        Assert.Equal(new RectF(outer.X + 10f, outer.Y + 20f, 360f, 240f), WorldRect.Of(inset));
        Assert.Equal(new RectF(outer.Right - 50f, outer.Bottom - 50f, 50f, 50f), WorldRect.Of(corner));
    }
}
