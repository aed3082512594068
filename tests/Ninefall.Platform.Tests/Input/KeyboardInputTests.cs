/*
 * Checks how KeyboardInput turns queued key events into one frame's presses. Each test queues
 * KeyDown and KeyUp calls, runs Step, and then reads the Presses list, the WasPressed and IsDown
 * flags, or what a focused target received. Nothing queued counts until Step runs, and the next
 * Step starts with an empty list.
 */
using Platform.Input;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

/// <summary>Keys as the host queues them between two frames, and what the frame's input step makes of them.</summary>
public sealed class KeyboardInputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no key or focus carries over.
    /// </summary>
    private readonly InputFixture _fixture = new();
    private readonly KeyboardInput _keyboard;

    public KeyboardInputTests()
    {
        _keyboard = new KeyboardInput(_fixture.Router);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_both_arrive_in_order()
    {
        _keyboard.KeyDown(Key.R);
        _keyboard.KeyUp(Key.R);
        _keyboard.KeyDown(Key.Space, modifiers: KeyModifiers.Shift);
        _keyboard.KeyUp(Key.Space);

        _keyboard.Step(0f);

        Assert.Equal([new KeyPress(Key.R), new KeyPress(Key.Space, false, KeyModifiers.Shift)], _keyboard.Presses);
        Assert.True(_keyboard.WasPressed(Key.R) && _keyboard.WasPressed(Key.Space));
        // The releases were handled in the same step, so both keys are up although they count as
        // pressed.
        Assert.False(_keyboard.IsDown(Key.R) || _keyboard.IsDown(Key.Space));

        _keyboard.Step(0f);

        Assert.Empty(_keyboard.Presses);
        Assert.False(_keyboard.WasPressed(Key.R));
    }

    [Fact]
    public void Two_taps_of_one_key_in_a_frame_are_two_presses()
    {
        _keyboard.KeyDown(Key.Left);
        _keyboard.KeyUp(Key.Left);
        _keyboard.KeyDown(Key.Left);
        _keyboard.KeyUp(Key.Left);

        _keyboard.Step(0f);

        // WasPressed can only say yes or no; the list is what keeps the two taps apart.
        Assert.Equal([new KeyPress(Key.Left), new KeyPress(Key.Left)], _keyboard.Presses);
    }

    [Fact]
    public void Repeats_are_marked_and_never_count_as_a_new_press()
    {
        _keyboard.KeyDown(Key.Right);
        _keyboard.Step(0f);

        _keyboard.KeyDown(Key.Right, isRepeat: true);
        _keyboard.KeyDown(Key.Right, isRepeat: true);
        _keyboard.Step(0f);

        Assert.Equal([new KeyPress(Key.Right, IsRepeat: true), new KeyPress(Key.Right, IsRepeat: true)], _keyboard.Presses);
        // A repeat enters the list but does not set WasPressed. The key remains down because no
        // KeyUp was queued.
        Assert.False(_keyboard.WasPressed(Key.Right));
        Assert.True(_keyboard.IsDown(Key.Right));
    }

    [Fact]
    public void A_focused_field_takes_every_press_repeats_and_modifiers_included_and_the_game_sees_none()
    {
        var field = new RecordingKeyboardTarget();
        // The target answers true to each press and keeps the focus, so the repeat goes to it as
        // well.
        _fixture.Router.Focus(field);

        _keyboard.KeyDown(Key.Backspace);
        _keyboard.KeyDown(Key.Backspace, isRepeat: true, KeyModifiers.Control);
        _keyboard.KeyUp(Key.Backspace);
        _keyboard.Step(0f);

        Assert.Equal([new KeyPress(Key.Backspace), new KeyPress(Key.Backspace, true, KeyModifiers.Control)], field.Presses);
        // A press goes either to the focused target or to the game's list, not to both.
        Assert.Empty(_keyboard.Presses);
        Assert.False(_keyboard.WasPressed(Key.Backspace));
    }
}
