/*
 * Builds popup frames without a window, runs one layout pass over them and checks the rectangles
 * that come out, in canvas units with Y growing downwards. Each test calls GameWorld.UseHeadless,
 * fills a PopupLayout and hands it to LayOut, which hangs the frame under a canvas-sized node and
 * lays it out. Rectangles are read only after that pass, through CanvasRect, so that nodes at
 * different depths of the tree can be compared with each other.
 */
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using UI;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>The popup frame lays itself out: its panel is as tall as what it holds, its buttons share the bottom row.</summary>
public sealed class PopupLayoutTests
{
    [Theory]
    [InlineData(0f, 1, false)]
    [InlineData(144f, 2, false)]
    [InlineData(400f, 2, true)]
    [InlineData(720f, 1, true)]
    public void The_panel_holds_its_content_and_buttons_centred_with_the_advertisement(float contentHeight, int buttons, bool aboveAd)
    {
        GameWorld.UseHeadless();
        var layout = new PopupLayout("Test", aboveAd: aboveAd);
        layout.Add(new Node("Block") { Size = new Vector2(200f, contentHeight) });
        for (int i = 0; i < buttons; i++)
        {
            layout.Button("Button" + i, UiColors.Primary, UiSprites.IconCheck);
        }

        LayOut(layout);

        RectF panel = CanvasRect(layout.Panel);
        RectF content = CanvasRect(layout.Content);
        RectF title = CanvasRect(layout.Title);
        Assert.Equal(content.Y + contentHeight, content.Y + content.Height, 0.01f);
        Assert.True(title.Y + title.Height <= content.Y && title.Y >= panel.Y, "the title sits above the content, inside the panel");
        // With an advertisement, the panel, the gap and the slot are centred as one group, so the
        // panel's own middle sits half of this amount above the canvas middle.
        float below = aboveAd ? layout.AdSlot!.Size.Y + PopupLayout.AdGap : 0f;
        Assert.Equal(Services.Canvas.Height / 2f, panel.Y + (panel.Height + below) / 2f, 0.01f);
        Assert.Equal(Services.Canvas.Width / 2f, panel.X + panel.Width / 2f, 0.01f);
        if (aboveAd)
        {
            Assert.Equal(panel.Y + panel.Height + PopupLayout.AdGap, CanvasRect(layout.AdSlot!).Y, 0.01f);
        }
        foreach (Node button in layout.Buttons.Children)
        {
            RectF rect = CanvasRect(button);
            Assert.True(rect.Y >= content.Y + content.Height, "a button sits under the content");
            // The buttons hang from the panel's bottom edge, so this holds for a content height of
            // 0 as well as 720.
            Assert.Equal(panel.Y + panel.Height - PopupLayout.Margin, rect.Y + rect.Height, 0.01f);
        }
    }

    [Fact]
    public void Two_buttons_share_the_row_and_their_captions_follow_their_width()
    {
        GameWorld.UseHeadless();
        var layout = new PopupLayout("Test");
        ButtonNode left = layout.Button("Left", UiColors.Secondary, UiSprites.IconClose);
        ButtonNode right = layout.Button("Right", UiColors.Primary, null);

        LayOut(layout);

        RectF panel = CanvasRect(layout.Panel);
        RectF a = CanvasRect(left);
        RectF b = CanvasRect(right);
        Assert.Equal(a.Width, b.Width, 0.01f);
        Assert.Equal(panel.X + PopupLayout.Margin, a.X, 0.01f);
        Assert.Equal(panel.X + panel.Width - PopupLayout.Margin, b.X + b.Width, 0.01f);
        RectF caption = CanvasRect(PopupLayout.Caption(left));
        Assert.True(caption.X > CanvasRect(left.Find("Icon")!).X, "the caption starts after the icon");
        Assert.Equal(a.X + a.Width - 24f, caption.X + caption.Width, 0.01f);
        // A button without an icon keeps 24 units free on both sides of its caption, hence 48;
        // with an icon only the right-hand 24 is fixed.
        Assert.Equal(b.Width - 48f, CanvasRect(PopupLayout.Caption(right)).Width, 0.01f);
    }

    [Fact]
    public void A_button_alone_keeps_its_width_at_the_middle()
    {
        GameWorld.UseHeadless();
        var layout = new PopupLayout("Test");
        ButtonNode only = layout.Button("Only", UiColors.Primary, UiSprites.IconCheck);

        LayOut(layout);

        RectF rect = CanvasRect(only);
        Assert.Equal(PopupLayout.SingleButtonWidth, rect.Width, 0.01f);
        Assert.Equal(Services.Canvas.Width / 2f, rect.X + rect.Width / 2f, 0.01f);
    }

    private static void LayOut(PopupLayout layout)
    {
        // The zero pivot puts the canvas's origin at its corner, so positions run from 0 to the
        // canvas size and half the width is the middle.
        var canvas = new Node("Canvas") { Size = Services.Canvas.Size, Pivot = Vector2.Zero };
        canvas.AddChild(layout.Root);
        LayoutPass.Run(canvas);
    }

    /// <summary>
    /// Maps two opposite corners of the node's own rectangle through its parents, which takes in
    /// position and scale. The result is exact only for nodes that are not rotated.
    /// </summary>
    private static RectF CanvasRect(Node node)
    {
        RectF local = node.LocalRect;
        Vector2 min = node.LocalToWorld(new Vector2(local.X, local.Y));
        Vector2 max = node.LocalToWorld(new Vector2(local.X + local.Width, local.Y + local.Height));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
