/*
 * Checks the way from a raw SDL event to the game's keyboard in two halves. ReadSdl lays out a
 * native key event and lets SdlKeyEvents.TryRead turn it into a KeyEvent; the other tests hand
 * lists of KeyEvents to KeyboardMapper.Deliver, which feeds the keyboard and returns whether full
 * screen is to be toggled. The tests call Step after Deliver and before they read the presses.
 * xUnit builds a new instance for each test, so the keyboard is shared only within one test.
 */
using System;
using System.Runtime.InteropServices;
using Ninefall.Desktop.Host;
using Platform.Display;
using Platform.Input;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>The window's key events, read as SDL lays them out and handed to the game's keyboard.</summary>
public sealed class KeyboardMapperTests
{
    private const int SdlEventSize = 56;
    private const int Repeat = 1;
    private const ushort LeftShift = 0x0001;
    private const ushort RightAlt = 0x0200;
    private const ushort LeftControl = 0x0040;

    private readonly KeyboardInput _keyboard = new(new InputRouter(new Node("Canvas")));

    /// <summary>
    /// SDL gives printable keys their character as key code and sets bit 30 over the scancode for
    /// others, so (1 &lt;&lt; 30) | 80 is the left arrow. Two codes lead to Key.Enter: 13 and the
    /// keypad's.
    /// </summary>
    public static TheoryData<int, Key> KeyCodes => new()
    {
        { 27, Key.Escape },
        { 13, Key.Enter },
        { (1 << 30) | 88, Key.Enter },
        { 8, Key.Backspace },
        { 127, Key.Delete },
        { 9, Key.Tab },
        { 32, Key.Space },
        { 'r', Key.R },
        { '1', Key.D1 },
        { '6', Key.D6 },
        { (1 << 30) | 68, Key.F11 },
        { (1 << 30) | 74, Key.Home },
        { (1 << 30) | 77, Key.End },
        { (1 << 30) | 79, Key.Right },
        { (1 << 30) | 80, Key.Left },
        { (1 << 30) | 81, Key.Down },
        { (1 << 30) | 82, Key.Up },
    };

    [Theory]
    [MemberData(nameof(KeyCodes))]
    public void Each_key_the_game_uses_is_read_from_its_SDL_key_code(int keyCode, Key key)
    {
        Assert.Equal(new KeyEvent(key, IsDown: true), ReadSdl(SdlKeyEvents.KeyDownType, keyCode, 0, 0));
        Assert.Equal(new KeyEvent(key, IsDown: false), ReadSdl(SdlKeyEvents.KeyUpType, keyCode, 0, 0));
    }

    [Fact]
    public void Repeats_and_modifiers_are_read_and_other_keys_and_events_are_not()
    {
        Assert.Equal(
            new KeyEvent(Key.Left, true, IsRepeat: true, KeyModifiers.Shift | KeyModifiers.Alt | KeyModifiers.Control),
            ReadSdl(SdlKeyEvents.KeyDownType, (1 << 30) | 80, Repeat, LeftShift | RightAlt | LeftControl));
        Assert.Null(ReadSdl(SdlKeyEvents.KeyDownType, 'q', 0, 0));
        // The key code is that of R, which the game uses, so only the event type can make this
        // read as null.
        Assert.Null(ReadSdl(0x401, 'r', 0, 0));
    }

    [Fact]
    public void A_tap_within_one_frame_reaches_the_game_as_a_press()
    {
        // R goes down and up before the frame is stepped. Its final state is up, yet the press
        // must still be reported, or quick taps would be lost.
        bool toggle = KeyboardMapper.Deliver([new KeyEvent(Key.R, true), new KeyEvent(Key.R, false), new KeyEvent(Key.Space, true)], _keyboard);
        _keyboard.Step(0f);

        Assert.False(toggle);
        Assert.Equal([new KeyPress(Key.R), new KeyPress(Key.Space)], _keyboard.Presses);
        Assert.True(_keyboard.WasPressed(Key.R));
        Assert.False(_keyboard.IsDown(Key.R));
    }

    [Fact]
    public void Alt_Enter_toggles_full_screen_and_is_no_Enter_for_the_game_while_F11_is_both()
    {
        // The release arrives without Alt, as when Alt is let go first; it must not turn into an
        // Enter press either.
        Assert.True(KeyboardMapper.Deliver([new KeyEvent(Key.Enter, true, Modifiers: KeyModifiers.Alt), new KeyEvent(Key.Enter, false)], _keyboard));
        _keyboard.Step(0f);
        Assert.Empty(_keyboard.Presses);

        // The repeat must not toggle again, since a second toggle would cancel the first and
        // Deliver would return false. Both events still reach the game as presses.
        Assert.True(KeyboardMapper.Deliver([new KeyEvent(Key.F11, true), new KeyEvent(Key.F11, true, IsRepeat: true)], _keyboard));
        _keyboard.Step(0f);
        Assert.Equal([new KeyPress(Key.F11), new KeyPress(Key.F11, IsRepeat: true)], _keyboard.Presses);

        // Two quick taps within one frame toggle twice, which leaves the window as it was.
        Assert.False(KeyboardMapper.Deliver(
            [new KeyEvent(Key.F11, true), new KeyEvent(Key.F11, false), new KeyEvent(Key.F11, true), new KeyEvent(Key.F11, false)], _keyboard));
    }

    private static KeyEvent? ReadSdl(uint type, int keyCode, byte repeat, ushort modifiers)
    {
        IntPtr sdlEvent = Marshal.AllocHGlobal(SdlEventSize);
        try
        {
            // AllocHGlobal does not clear its memory, so the buffer is zeroed first; otherwise
            // fields not written below would hold leftover bytes.
            Marshal.Copy(new byte[SdlEventSize], 0, sdlEvent, SdlEventSize);
            Marshal.WriteInt32(sdlEvent, 0, (int)type);
            // The state byte says pressed even for key-up events, so the expected IsDown can come
            // only from the event type at offset 0.
            Marshal.WriteByte(sdlEvent, 12, 1);
            Marshal.WriteByte(sdlEvent, 13, repeat);
            // The scancode is the same for every call, so the expected keys can come only from the
            // key code at offset 20.
            Marshal.WriteInt32(sdlEvent, 16, 21);
            Marshal.WriteInt32(sdlEvent, 20, keyCode);
            Marshal.WriteInt16(sdlEvent, 24, (short)modifiers);
            return SdlKeyEvents.TryRead(sdlEvent, out KeyEvent read) ? read : null;
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }
}
