/*
 * Checks typing, caret movement, submitting and focus in an InputFieldNode. Text and keys go into
 * a KeyboardInput, whose Step hands them to whatever the shared router has focused, or to the game
 * when nothing is. A tap through the fixture gives the field the focus, so tests that edit text
 * tap first. The lists in Setup collect the field's ValueChanged and Submitted events.
 */
using System.Collections.Generic;
using Platform.Display;
using Platform.Input;
using Xunit;

namespace Ninefall.Platform.Tests.Input;

public sealed class InputFieldTests
{
    private sealed class Setup
    {
        public Setup()
        {
            // Property initializers run before this constructor body, so the fixture and both
            // lists already exist here.
            Field = Fixture.Add(new InputFieldNode { PlaceholderText = "level", CharacterLimit = 5 }, 500f, 500f, 400f, 80f);
            // A fixed width per character makes the caret's x position a number the test can work
            // out.
            Field.TextComponent.Measurer = new FixedWidthTextMeasurer();
            Keyboard = new KeyboardInput(Fixture.Router);
            Field.ValueChanged += Changes.Add;
            Field.Submitted += Submits.Add;
        }

        public InputFixture Fixture { get; } = new();
        public InputFieldNode Field { get; }
        public KeyboardInput Keyboard { get; }
        public List<string> Changes { get; } = new();
        public List<string> Submits { get; } = new();

        public void Type(string text)
        {
            foreach (char c in text)
            {
                Keyboard.TextInput(c);
            }
            Keyboard.Step(0f);
        }

        public void Press(Key key)
        {
            // Down and up are queued together before the step, and the press still counts although
            // the key is already up again.
            Keyboard.KeyDown(key);
            Keyboard.KeyUp(key);
            Keyboard.Step(0f);
        }
    }

    [Fact]
    public void Typing_goes_in_only_after_a_click_focuses_the_field()
    {
        var s = new Setup();
        // Text typed without focus is dropped and not kept for later: after the tap the field
        // holds "12", not "1212".
        s.Type("12");
        Assert.Equal("", s.Field.Text);
        Assert.True(s.Field.Placeholder.Active);

        s.Fixture.Tap(500f, 500f);
        s.Type("12");

        Assert.True(s.Field.IsFocused);
        Assert.Equal("12", s.Field.Text);
        Assert.False(s.Field.Placeholder.Active);
        Assert.True(s.Field.Caret.Active);
        Assert.Equal(new[] { "1", "12" }, s.Changes);
    }

    [Fact]
    public void Backspace_and_delete_remove_around_the_caret_and_the_limit_caps_typing()
    {
        var s = new Setup();
        s.Fixture.Tap(500f, 500f);

        s.Type("abcdefg");
        Assert.Equal("abcde", s.Field.Text);

        // The caret starts at the end. Backspace leaves "abcd", two steps left put the caret after
        // "b", and Backspace removes it. Delete then takes the "c" that follows the caret.
        s.Press(Key.Backspace);
        s.Press(Key.Left);
        s.Press(Key.Left);
        s.Press(Key.Backspace);
        Assert.Equal("acd", s.Field.Text);
        s.Press(Key.Delete);
        Assert.Equal("ad", s.Field.Text);
        s.Press(Key.Home);
        // With the caret at the start there is nothing to remove. Of the text typed next only "x"
        // goes in: a backspace or newline that arrives as a character neither edits nor is
        // inserted.
        s.Press(Key.Backspace);
        s.Type("x\b\n");
        Assert.Equal("xad", s.Field.Text);
        Assert.Equal(1, s.Field.CaretPosition);
    }

    [Fact]
    public void The_caret_sits_after_the_character_before_it()
    {
        var s = new Setup();
        s.Fixture.Tap(500f, 500f);
        s.Type("abc");
        s.Press(Key.Left);

        // Left edge -200, padding 16, two characters of 32 * 0.5.
        Assert.Equal(-200f + 16f + 32f, s.Field.Caret.Position.X);
    }

    [Fact]
    public void Enter_submits_and_gives_up_the_focus_and_a_press_elsewhere_also_takes_it_away()
    {
        var s = new Setup();
        s.Fixture.Tap(500f, 500f);
        s.Type("7");
        s.Press(Key.Enter);

        Assert.Equal(new[] { "7" }, s.Submits);
        Assert.False(s.Field.IsFocused);
        Assert.False(s.Field.Caret.Active);

        s.Fixture.Tap(500f, 500f);
        Assert.True(s.Field.IsFocused);
        // The press alone takes the focus away; no release is needed.
        s.Fixture.Press(100f, 100f);
        Assert.False(s.Field.IsFocused);
        Assert.Null(s.Fixture.Router.Focused);
    }

    [Fact]
    public void Keys_reach_the_game_only_while_no_field_has_the_focus()
    {
        var s = new Setup();
        s.Keyboard.KeyDown(Key.Space);
        s.Keyboard.Step(0f);
        Assert.True(s.Keyboard.WasPressed(Key.Space));
        Assert.True(s.Keyboard.IsDown(Key.Space));
        // WasPressed holds for one step only, even though Space has not been released.
        s.Keyboard.Step(0f);
        Assert.False(s.Keyboard.WasPressed(Key.Space));

        s.Fixture.Tap(500f, 500f);
        // The field uses this Escape to give up its focus, so the game does not see it. Only the
        // second one, with nothing focused, reaches the game.
        s.Press(Key.Escape);
        Assert.False(s.Keyboard.WasPressed(Key.Escape));
        Assert.False(s.Field.IsFocused);

        s.Press(Key.Escape);
        Assert.True(s.Keyboard.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_field_hidden_while_focused_gives_the_focus_up()
    {
        var s = new Setup();
        s.Fixture.Tap(500f, 500f);
        s.Field.Active = false;

        // The focus is checked only after more input has been sent, so the test leaves open
        // whether hiding the field or the next input drops it.
        s.Type("9");
        s.Press(Key.Space);

        Assert.Equal("", s.Field.Text);
        Assert.Null(s.Fixture.Router.Focused);
        Assert.True(s.Keyboard.WasPressed(Key.Space));
    }
}
