/*
 * Checks the rectangle a SafeAreaNode gets from the notch height in the shared Services.Build and
 * from its own margins. Each test sets the notch before a layout pass, because the pass is what
 * brings a new height into the tree.
 */
using System.Numerics;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class SafeAreaTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this runs before each one. The bar test relies
    /// on it to start without a notch.
    /// </summary>
    public SafeAreaTests()
    {
        Services.UseHeadless();
    }

    /// <summary>
    /// With a notch of 90 and a bottom margin of 60, 1920 - 90 - 60 = 1770 is left. A negative
    /// notch counts as none.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 1920f)]
    [InlineData(90, 0f, 90f, 1830f)]
    [InlineData(90, 60f, 90f, 1770f)]
    [InlineData(-40, 0f, 0f, 1920f)]
    public void The_safe_area_is_the_canvas_less_the_notch_and_its_margins(int notch, float bottomMargin, float top, float height)
    {
        Services.Build.NotchHeight = notch;
        var canvas = new Node("canvas") { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
        SafeAreaNode safe = canvas.AddChild(new SafeAreaNode { Margins = new Insets(0f, 0f, 0f, bottomMargin) });

        LayoutPass.Run(canvas);

        Assert.Equal(new RectF(0f, top, 1080f, height), WorldRect.Of(safe));
    }

    [Fact]
    public void A_bar_anchored_to_the_safe_area_moves_clear_of_a_notch_at_the_next_pass()
    {
        var canvas = new Node("canvas") { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
        SafeAreaNode safe = canvas.AddChild(new SafeAreaNode());
        Node bar = safe.AddChild(new Node("bar") { Size = new Vector2(1000f, 200f), Pivot = new Vector2(0.5f, 0f), Anchors = Anchors.TopCenter with { Offset = new(0f, 20f) } });

        LayoutPass.Run(canvas);
        Assert.Equal(new RectF(40f, 20f, 1000f, 200f), WorldRect.Of(bar));

        Services.Build.NotchHeight = 90;
        LayoutPass.Run(canvas);
        // The bar keeps its offset of 20 below the safe area's new top: 90 + 20 = 110.
        Assert.Equal(new RectF(40f, 110f, 1000f, 200f), WorldRect.Of(bar));
    }
}
