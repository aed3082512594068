/*
 * Checks when a ButtonNode raises Clicked and which tint it draws with. Each test builds its own
 * InputFixture, places nodes on its canvas, subscribes counters to Clicked and then sends presses,
 * moves and releases through the fixture's router. Nodes added later lie on top, so the order of
 * the Add calls decides which node a tap meets first. The tests then compare the click count or
 * DrawColor with what the gesture should give.
 */
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

public sealed class ButtonTests
{
    // The button covers x 400..600, y 400..500; (100, 100) is outside it.
    [Theory]
    [InlineData("press in, release in", 500f, 500f, 500f, true)]
    [InlineData("press out, release in", 100f, 500f, 500f, false)]
    [InlineData("press in, release out", 500f, 100f, 100f, false)]
    [InlineData("press in, wander out and back, release in", 500f, 100f, 520f, true)]
    public void A_click_is_a_press_released_over_the_same_button(string gesture, float pressX, float wanderX, float releaseX, bool clicks)
    {
        var f = new InputFixture();
        ButtonNode button = f.Add(new ButtonNode(), 500f, 450f, 200f, 100f);
        int clicked = 0;
        button.Clicked += () => clicked++;

        // The y stays at 450, the middle of the button, so x alone decides whether the pointer is
        // inside. In the last row it goes 500, 100, 520: leaving the button does not spoil the
        // click as long as the release is back over it.
        f.Press(pressX, 450f);
        f.Move(wanderX, 450f);
        f.Release(releaseX, 450f);

        Assert.True((clicked == 1) == clicks, gesture);
        // The comparison above would also accept two clicks in a row that expects none, so the
        // count is bounded as well.
        Assert.InRange(clicked, 0, 1);
    }

    [Fact]
    public void Press_on_one_button_released_on_another_clicks_neither()
    {
        var f = new InputFixture();
        ButtonNode left = f.Add(new ButtonNode(), 300f, 450f, 200f, 100f);
        ButtonNode right = f.Add(new ButtonNode(), 700f, 450f, 200f, 100f);
        int clicks = 0;
        left.Clicked += () => clicks++;
        right.Clicked += () => clicks++;

        f.Press(300f, 450f);
        f.Release(700f, 450f);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_on_the_buttons_label_reaches_the_button()
    {
        var f = new InputFixture();
        ButtonNode button = f.Add(new ButtonNode(), 500f, 450f, 200f, 100f);
        // Texts are not hit by default, so RaycastTarget is needed to put the label between the
        // pointer and the button.
        TextNode label = f.Add(new TextNode { Text = "OK", RaycastTarget = true }, 0f, 0f, 200f, 100f, parent: button);
        int clicked = 0;
        button.Clicked += () => clicked++;

        Assert.Same(label, f.Router.HitTest(new System.Numerics.Vector2(500f, 450f)));
        f.Tap(500f, 450f);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_button_that_is_not_interactable_in_its_hierarchy_neither_clicks_nor_lets_the_press_through()
    {
        var f = new InputFixture();
        ButtonNode below = f.Add(new ButtonNode(), 500f, 450f, 200f, 100f);
        Node group = f.Add(new Node(), 0f, 0f, 0f, 0f);
        group.AddComponent<OpacityGroup>().Interactable = false;
        // The group sits at the canvas origin, so this button covers exactly the same area as the
        // one below and, being added later, is hit first.
        ButtonNode button = f.Add(new ButtonNode(), 500f, 450f, 200f, 100f, parent: group);
        int clicks = 0;
        below.Clicked += () => clicks++;
        button.Clicked += () => clicks++;

        f.Tap(500f, 450f);
        Assert.Equal(0, clicks);

        // The flag was cleared through the OpacityGroup component but is restored on the node; the
        // last tap can click only if this undoes it.
        group.Interactable = true;
        button.Interactable = false;
        f.Tap(500f, 450f);
        // Click called from code obeys Interactable too, so the count stays at zero.
        button.Click();
        Assert.Equal(0, clicks);

        button.Interactable = true;
        f.Tap(500f, 450f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_full_screen_mask_stops_input_to_everything_below_it()
    {
        var f = new InputFixture();
        ButtonNode button = f.Add(new ButtonNode(), 500f, 450f, 200f, 100f);
        // A fully transparent image still takes the hit; only making it inactive lets the tap
        // through.
        ImageNode mask = f.Canvas.AddChild(new ImageNode("mask") { StretchToParent = true, Pivot = System.Numerics.Vector2.Zero, Color = Color.Clear });
        int clicked = 0;
        button.Clicked += () => clicked++;

        f.Tap(500f, 450f);
        Assert.Equal(0, clicked);

        mask.Active = false;
        f.Tap(500f, 450f);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void The_tint_darkens_while_pressed_and_dims_while_not_interactable()
    {
        var f = new InputFixture();
        ButtonNode button = f.Add(new ButtonNode { Color = new Color(1f, 0.5f, 1f, 1f) }, 500f, 450f, 200f, 100f);

        f.Press(500f, 450f);
        // Red, green and blue are multiplied by 0.78, so 0.5 becomes 0.39, while alpha stays at 1.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 1f), button.DrawColor);
        f.Release(100f, 100f);
        Assert.Equal(button.Color, button.DrawColor);

        button.Interactable = false;
        Assert.Equal(0.5f, button.DrawColor.A);
    }
}
