/*
 * Checks the decision whether a frame must be drawn again, by comparing a freshly built display
 * list, fit and window size with those last remembered. Each test makes its own Scene, whose
 * Presented builds the tree's list and hands it to Remember, as if that frame were on screen. The
 * test then alters the tree, the fit, the size or the validity of the pixels, builds the list
 * again and asks Shows. False means draw, true means the screen already has this picture.
 */
using System;
using System.Numerics;
using Ninefall.Desktop.Rendering;
using Ninefall.Desktop.Tests.Layout;
using Platform;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

/// <summary>A frame is drawn when, and only when, its picture differs from the one on screen or the window lost its pixels.</summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class ShownFrameTests
{
    /// <summary>
    /// Scales the 270 by 480 canvas of the scene to the 540 by 960 window the tests pass along with
    /// it.
    /// </summary>
    private static readonly Matrix3x2 Fit = Matrix3x2.CreateScale(2f);

    /// <summary>
    /// Each action gets a scene already presented. The steps are small on purpose: moving the card
    /// by 0.5 is one pixel at scale 2, and an alpha of 0.99 must still count as a difference.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "a node moved", s => s.Card.Position += new Vector2(0.5f, 0f) },
        { "a tint changed", s => s.Card.Color = s.Card.Color.WithAlpha(0.99f) },
        { "a text changed", s => s.Label.Text = "0:59" },
        { "a text's size changed", s => s.Label.FontSize += 1f },
        { "a node added", s => s.Root.AddChild(new ImageNode("Toast") { Size = new Vector2(10f, 10f) }) },
        { "a node taken away", s => s.Label.Destroy() },
        { "a node hidden", s => s.Card.Active = false },
        { "the draw order changed", s => s.Label.SetAsFirstSibling() },
        { "a group faded", s => s.Root.GroupAlpha = 0.5f },
        { "a tween stepped", s => { s.Card.MoveTo(new Vector2(100f, 0f), 1f); Services.Tweens.Step(0.1f); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_the_tree_is_drawn(string because, Action<Scene> change)
    {
        var scene = new Scene();
        ShownFrame shown = scene.Presented();

        change(scene);

        Assert.False(shown.Shows(scene.List(), Fit, 540, 960), because);
    }

    [Fact]
    public void The_same_tree_again_is_not_drawn_even_with_texts_made_anew()
    {
        var scene = new Scene();
        ShownFrame shown = scene.Presented();

        // Builds a separate string object with equal characters, so the test passes only if texts
        // are compared by content, not by reference.
        scene.Label.Text = new string("1:00".AsSpan());
        scene.Card.Color = scene.Card.Color;

        Assert.True(shown.Shows(scene.List(), Fit, 540, 960));
    }

    /// <summary>
    /// Each row departs from the remembered 540, 960 and scale 2 in one value, so each must force a
    /// draw by itself.
    /// </summary>
    [Theory]
    [InlineData(541, 960, 2f)]   // the window resized
    [InlineData(540, 961, 2f)]
    [InlineData(540, 960, 1.5f)] // the canvas fitted anew
    public void A_resize_is_drawn(int width, int height, float scale)
    {
        var scene = new Scene();
        ShownFrame shown = scene.Presented();

        Assert.False(shown.Shows(scene.List(), Matrix3x2.CreateScale(scale), width, height));
    }

    [Fact]
    public void Nothing_presented_yet_or_pixels_lost_draws_the_same_tree()
    {
        var scene = new Scene();
        var fresh = new ShownFrame();
        ShownFrame shown = scene.Presented();

        shown.Invalidate(); // uncovered, restored, focus, another display

        Assert.False(fresh.Shows(scene.List(), Fit, 540, 960));
        Assert.False(shown.Shows(scene.List(), Fit, 540, 960));
        // Remembering a frame after the invalidation makes it count as shown again.
        shown.Remember(scene.List(), Fit, 540, 960);
        Assert.True(shown.Shows(scene.List(), Fit, 540, 960));
    }

    /// <summary>A small tree: a card and a countdown's text.</summary>
    public sealed class Scene
    {
        private readonly DisplayList _list = new();

        public Scene()
        {
            // Services is static and shared, and the tween case steps it by hand; the test
            // collection keeps its classes from running in parallel.
            Services.UseHeadless();
            Root = new Node("Canvas") { Size = new Vector2(270f, 480f), Pivot = Vector2.Zero };
            Card = Root.AddChild(new ImageNode("Card") { Size = new Vector2(200f, 120f), Position = new Vector2(135f, 200f), Color = Color.FromHex("#5BAB3C") });
            Label = Root.AddChild(new TextNode("Countdown") { Text = "1:00", Position = new Vector2(135f, 300f), Size = new Vector2(200f, 40f) });
        }

        public Node Root { get; }
        public ImageNode Card { get; }
        public TextNode Label { get; }

        /// <summary>
        /// Rebuilds and returns the same list object on each call, so a remembered frame must not
        /// rest on the reference alone: it would compare equal to itself after a change.
        /// </summary>
        public DisplayList List()
        {
            _list.Build(Root);
            return _list;
        }

        internal ShownFrame Presented()
        {
            var shown = new ShownFrame();
            shown.Remember(List(), Fit, 540, 960);
            return shown;
        }
    }
}
