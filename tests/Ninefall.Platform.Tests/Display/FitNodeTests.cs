/*
 * Checks that FitNode scales a child evenly to fit its room and centres it, leaving the child's
 * own size alone. The first test covers single children of different shapes and pivots; the second
 * mixes a stack that sizes itself with an anchored backdrop. Both run LayoutPass and then compare
 * world rectangles, which include the scale.
 */
using System.Numerics;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class FitNodeTests
{
    /// <summary>
    /// The smaller of the two ratios decides: in the wide room, 400 / 200 is 2 and 100 / 200 is
    /// 0.5, so the child shows 100 wide and starts at (400 - 100) / 2 = 150. A child of no size has
    /// no ratio and keeps scale 1 at the room's centre. Pivots vary because they must not shift the
    /// shown rectangle.
    /// </summary>
    [Theory]
    [InlineData("wide room", 400f, 100f, 200f, 200f, false, 0f, 0f, 0.5f, 150f, 0f, 100f, 100f)]
    [InlineData("tall room", 100f, 400f, 200f, 200f, false, 0.5f, 0.5f, 0.5f, 0f, 150f, 100f, 100f)]
    [InlineData("room bigger than the child", 400f, 400f, 200f, 200f, false, 1f, 1f, 2f, 0f, 0f, 400f, 400f)]
    [InlineData("bigger room, shrink only", 400f, 400f, 200f, 200f, true, 0.5f, 0f, 1f, 100f, 100f, 200f, 200f)]
    [InlineData("wide child in a square", 150f, 150f, 300f, 100f, false, 0f, 1f, 0.5f, 0f, 50f, 150f, 50f)]
    [InlineData("child of no size", 150f, 150f, 0f, 0f, false, 0.5f, 0.5f, 1f, 75f, 75f, 0f, 0f)]
    public void The_child_is_scaled_uniformly_to_fit_and_centred(
        string name, float roomWidth, float roomHeight, float width, float height, bool shrinkOnly,
        float pivotX, float pivotY, float scale, float x, float y, float shownWidth, float shownHeight)
    {
        var fit = new FitNode(name) { Pivot = Vector2.Zero, Size = new Vector2(roomWidth, roomHeight), ShrinkOnly = shrinkOnly };
        Node child = fit.AddChild(new Node("child") { Size = new Vector2(width, height), Pivot = new Vector2(pivotX, pivotY) });

        LayoutPass.Run(fit);

        Assert.Equal(new Vector2(scale, scale), child.Scale);
        Assert.Equal(new Vector2(width, height), child.Size);
        Assert.Equal(new RectF(x, y, shownWidth, shownHeight), WorldRect.Of(child));
    }

    [Fact]
    public void A_fitted_stack_keeps_its_content_size_and_an_anchored_backdrop_is_not_scaled()
    {
        var fit = new FitNode { Pivot = Vector2.Zero, Size = new Vector2(300f, 100f) };
        ImageNode backdrop = fit.AddChild(new ImageNode("backdrop") { Anchors = Anchors.Fill });
        VerticalStack column = fit.AddChild(new VerticalStack { Padding = Insets.All(50f) });
        column.AddChild(new Node { Size = new Vector2(100f, 300f) });

        LayoutPass.Run(fit);

        // Padding of 50 on each side makes the 100 × 300 content 200 × 400. The height decides the
        // scale, 100 / 400 = 0.25, so the column shows 50 × 100 and starts at (300 - 50) / 2 =
        // 125.
        Assert.Equal(new Vector2(200f, 400f), column.Size);
        Assert.Equal(new RectF(125f, 0f, 50f, 100f), WorldRect.Of(column));
        // An anchored child takes its rectangle from its anchors and is left out of the fitting.
        Assert.Equal(Vector2.One, backdrop.Scale);
        Assert.Equal(new RectF(0f, 0f, 300f, 100f), WorldRect.Of(backdrop));
    }
}
