using System;
using System.Collections.Generic;
using Platform.Input;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Hands the window's keys to the library's queued keyboard, every press in the order it came, and
/// keeps F11 and Alt+Enter (full screen) for the host; F11 reaches the game as well, Alt+Enter does
/// not, since the game would take it for Enter.
/// </summary>
internal sealed class KeyboardMapper : IDisposable
{
    private readonly SdlEventQueue<KeyEvent> _events = SdlKeyEvents.Watch();
    private readonly PolledKeys _polled = new();

    /// <summary>Sends the keys since the last frame; true when full screen is to be toggled.</summary>
    public bool Poll(bool windowActive, KeyboardInput keyboard)
    {
        if (!_events.Available)
        {
            return _polled.Poll(windowActive, keyboard);
        }
        bool toggle = Deliver(_events.Queue, keyboard);
        _events.Queue.Clear();
        return toggle;
    }

    /// <summary>Sends the events in order; true when they ask for full screen to be toggled an odd number of times.</summary>
    public static bool Deliver(IReadOnlyList<KeyEvent> events, KeyboardInput keyboard)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(keyboard);
        bool toggle = false;
        foreach (KeyEvent e in events)
        {
            if (!e.IsDown)
            {
                keyboard.KeyUp(e.Key);
                continue;
            }
            bool altEnter = e.Key == Key.Enter && e.Modifiers.HasFlag(KeyModifiers.Alt);
            toggle ^= !e.IsRepeat && (altEnter || e.Key == Key.F11);
            if (!altEnter)
            {
                keyboard.KeyDown(e.Key, e.IsRepeat, e.Modifiers);
            }
        }
        return toggle;
    }

    /// <summary>Typed characters for text fields; control characters travel as keys instead.</summary>
    public static void OnTextInput(char character, KeyboardInput keyboard)
    {
        ArgumentNullException.ThrowIfNull(keyboard);
        if (!char.IsControl(character))
        {
            keyboard.TextInput(character);
        }
    }

    public void Dispose() => _events.Dispose();
}
