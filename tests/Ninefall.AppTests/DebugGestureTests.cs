/*
 * Checks the swipe that opens the debug panel at two levels: the geometry alone through
 * UIManager.IsDebugSwipe, and the whole path from pointer input to the opened PopGM.
 */
using System;
using System.Numerics;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class DebugGestureTests
{
    [Theory]
    [InlineData(199f, 0f, false)]
    [InlineData(200f, 0f, true)]
    [InlineData(200f, 29f, true)]
    [InlineData(200f, 30f, true)]
    [InlineData(200f, 31f, false)]
    [InlineData(400f, -29f, true)]
    [InlineData(0f, 0f, false)]
    public void A_downward_swipe_opens_the_panel_only_from_200_pixels_and_within_30_degrees(float length, float degrees, bool opens)
    {
        // The angle is measured from straight down, with y pointing up in this vector. A length of
        // 200 at 30 degrees gives about (100, -173), which still opens; at 31 degrees it does not.
        double radians = degrees * Math.PI / 180d;
        var d = new Vector3((float)(Math.Sin(radians) * length), (float)(-Math.Cos(radians) * length), 0f);
        Assert.Equal(opens, UIManager.IsDebugSwipe(d));
    }

    [Fact]
    public void An_upward_swipe_of_any_length_does_nothing()
    {
        Assert.False(UIManager.IsDebugSwipe(new Vector3(0f, 500f, 0f)));
    }

    [Theory]
    [InlineData(true, 420f, true)]
    [InlineData(true, 396f, false)]
    [InlineData(false, 800f, false)]
    public void A_mouse_drag_down_the_window_is_the_swipe_in_development_builds_only(bool development, float canvasDistance, bool opens)
    {
        HeadlessApp app = AppFixture.AtHome(development);
        // The window is half the canvas: 420 canvas units are 210 pixels, 396 are 198.
        app.Drag(new Vector2(540f, 600f), new Vector2(540f, 600f + canvasDistance));
        app.RunUntilSettled();

        Assert.Equal(opens, app.View<PopGM>() is not null);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_measure_no_drag()
    {
        HeadlessApp app = AppFixture.AtHome();
        // Both events arrive before a frame runs. The points are 1000 canvas units apart, which is
        // 500 pixels and far beyond the 200 needed, so only the missing frame keeps the panel
        // shut.
        app.World.Input.Pointer.Press(new Vector2(540f, 400f), HeadlessApp.ToScreen(new Vector2(540f, 400f)));
        app.World.Input.Pointer.Release(new Vector2(540f, 1400f), HeadlessApp.ToScreen(new Vector2(540f, 1400f)));
        app.RunUntilSettled();

        Assert.Null(app.View<PopGM>());
    }
}
