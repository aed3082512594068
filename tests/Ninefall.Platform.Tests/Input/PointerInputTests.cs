/*
 * Checks the queued path for pointer events: they wait in the headless pointer until a frame runs,
 * and that frame delivers them to the router and sets its flags. The test runs three frames: one
 * with a press, one with a move, a release and a new press, and one with nothing.
 */
using System.Numerics;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

public sealed class PointerInputTests
{
    [Fact]
    public void The_frame_loops_input_step_delivers_queued_events_and_sets_this_frames_flags()
    {
        HeadlessServices headless = Services.UseHeadless();
        var canvas = new Node { Pivot = Vector2.Zero, Size = new Vector2(1080f, 1920f) };
        ButtonNode button = canvas.AddChild(new ButtonNode { Position = new Vector2(500f, 500f), Size = new Vector2(200f, 200f) });
        int clicked = 0;
        button.Clicked += () => clicked++;
        headless.Input.Router.Root = canvas;
        var pointer = headless.Input.Pointer;

        // Canvas and screen positions differ on purpose, so a swap of the two would show in the
        // asserts.
        pointer.Press(new Vector2(500f, 500f), new Vector2(250f, 710f));
        Assert.False(pointer.PressedThisFrame);
        headless.RunFrames(1, 1f / 60f);
        Assert.True(pointer.PressedThisFrame);
        Assert.False(pointer.ReleasedThisFrame);
        Assert.Equal(new Vector2(250f, 710f), pointer.PressScreenPosition);

        pointer.Move(new Vector2(510f, 520f), new Vector2(255f, 700f));
        pointer.Release(new Vector2(510f, 520f), new Vector2(255f, 700f));
        // Release and new press share one frame, so both flags are set and IsDown follows the
        // later event. The release position is kept, while ScreenPosition moves on to the new
        // press.
        pointer.Press(new Vector2(10f, 10f), new Vector2(5f, 955f));
        Assert.Equal(0, clicked);
        headless.RunFrames(1, 1f / 60f);

        Assert.Equal(1, clicked);
        Assert.True(pointer.ReleasedThisFrame);
        Assert.True(pointer.PressedThisFrame);
        Assert.True(pointer.IsDown);
        Assert.Equal(new Vector2(255f, 700f), pointer.ReleaseScreenPosition);
        Assert.Equal(new Vector2(5f, 955f), pointer.ScreenPosition);

        headless.RunFrames(1, 1f / 60f);
        Assert.False(pointer.PressedThisFrame);
        Assert.False(pointer.ReleasedThisFrame);
    }
}
