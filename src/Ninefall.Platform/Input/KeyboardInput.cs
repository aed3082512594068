using System;
using System.Collections.Generic;
using Platform.Display;

namespace Platform.Input;

/// <summary>
/// Key presses and typed characters. The host queues them as they happen, each press with its
/// repeat flag and modifiers; the input step hands them on in order: typed characters and presses
/// to the focused text field, otherwise to the game as this frame's presses (Esc for back, the arrows
/// and space for the control bar). A press and its release within one frame both count. While a
/// field has the focus it takes every key, so typing never moves a block. Main thread only.
/// </summary>
public sealed class KeyboardInput : IFrameStep
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<(int Kind, KeyPress Press, char Character)> _queue = new();
    private readonly List<KeyPress> _presses = new();
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];

    private const int KindDown = 0;
    private const int KindUp = 1;
    private const int KindText = 2;

    public KeyboardInput(InputRouter router)
    {
        Router = router;
    }

    /// <summary>Where the focus lives.</summary>
    public InputRouter Router { get; }

    /// <summary>This frame's presses that no text field took, in the order they came, repeats marked.</summary>
    public IReadOnlyList<KeyPress> Presses => _presses;

    public void KeyDown(Key key, bool isRepeat = false, KeyModifiers modifiers = KeyModifiers.None) =>
        _queue.Add((KindDown, new KeyPress(key, isRepeat, modifiers), '\0'));

    public void KeyUp(Key key) => _queue.Add((KindUp, new KeyPress(key), '\0'));

    public void TextInput(char character) => _queue.Add((KindText, default, character));

    /// <summary>The key went down during this frame (a repeat does not count) and no text field took it.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    public bool IsDown(Key key) => _down[(int)key];

    public void Step(float deltaSeconds)
    {
        Array.Clear(_pressed);
        _presses.Clear();
        int count = _queue.Count;
        for (int i = 0; i < count; i++)
        {
            (int kind, KeyPress press, char character) = _queue[i];
            IKeyboardTarget? target = Router.Focused;
            if (target is Node { ActiveInHierarchy: false })
            {
                // A field that was hidden or destroyed gives the focus up.
                Router.Focus(null);
                target = null;
            }
            switch (kind)
            {
                case KindDown:
                    Deliver(press, target);
                    break;
                case KindUp:
                    _down[(int)press.Key] = false;
                    break;
                default:
                    target?.OnTextInput(character);
                    break;
            }
        }
        _queue.RemoveRange(0, count);
    }

    private void Deliver(KeyPress press, IKeyboardTarget? target)
    {
        _down[(int)press.Key] = true;
        if (target is null)
        {
            _presses.Add(press);
            _pressed[(int)press.Key] |= !press.IsRepeat;
        }
        else if (!target.OnKeyPressed(press))
        {
            Router.Focus(null);
        }
    }
}
