using System;
using System.Collections.Generic;
using Platform.Display;

namespace Platform.Input;

/// <summary>
/// Key presses and typed characters. The host queues them; the input step hands typed characters
/// and key presses to the focused text field, and otherwise records the keys pressed this frame
/// for the game (Esc for back, the arrows and space for the control bar). While a field has the
/// focus it takes every key, so typing never moves a block. Main thread only.
/// </summary>
public sealed class KeyboardInput : IFrameStep
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<(int Kind, Key Key, char Character)> _queue = new();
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

    public void KeyDown(Key key) => _queue.Add((KindDown, key, '\0'));

    public void KeyUp(Key key) => _queue.Add((KindUp, key, '\0'));

    public void TextInput(char character) => _queue.Add((KindText, default, character));

    /// <summary>The key went down during this frame and no text field took it.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    public bool IsDown(Key key) => _down[(int)key];

    public void Step(float deltaSeconds)
    {
        Array.Clear(_pressed);
        int count = _queue.Count;
        for (int i = 0; i < count; i++)
        {
            (int kind, Key key, char character) = _queue[i];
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
                    _down[(int)key] = true;
                    if (target is null)
                    {
                        _pressed[(int)key] = true;
                    }
                    else if (!target.OnKeyPressed(key))
                    {
                        Router.Focus(null);
                    }
                    break;
                case KindUp:
                    _down[(int)key] = false;
                    break;
                default:
                    target?.OnTextInput(character);
                    break;
            }
        }
        _queue.RemoveRange(0, count);
    }
}
