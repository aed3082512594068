using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Platform;
using Platform.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Turns MonoGame's polled mouse and keyboard into the library's queued input: the left button is
/// the primary pointer, positions go over in canvas units (and in window pixels for gestures that
/// measure pixels), and keys are sent as presses and releases.
/// </summary>
internal sealed class PointerMapper : System.IDisposable
{
    private static readonly (XnaKeys Xna, Key Game)[] KeyMap =
    {
        (XnaKeys.Escape, Key.Escape),
        (XnaKeys.Enter, Key.Enter),
        (XnaKeys.Back, Key.Backspace),
        (XnaKeys.Delete, Key.Delete),
        (XnaKeys.Left, Key.Left),
        (XnaKeys.Right, Key.Right),
        (XnaKeys.Up, Key.Up),
        (XnaKeys.Down, Key.Down),
        (XnaKeys.Home, Key.Home),
        (XnaKeys.End, Key.End),
        (XnaKeys.Space, Key.Space),
        (XnaKeys.Tab, Key.Tab),
        (XnaKeys.F11, Key.F11),
        (XnaKeys.R, Key.R),
        (XnaKeys.M, Key.M),
        (XnaKeys.D1, Key.D1),
        (XnaKeys.D2, Key.D2),
        (XnaKeys.D3, Key.D3),
        (XnaKeys.D4, Key.D4),
        (XnaKeys.D5, Key.D5),
        (XnaKeys.D6, Key.D6),
    };

    private readonly bool[] _keyDown = new bool[KeyMap.Length];
    private readonly SdlMouseEvents _events = new();
    private bool _buttonDown;
    private Vector2 _lastWindow = new(float.NaN, float.NaN);

    public void Poll(bool windowActive, CanvasViewport viewport, KeyboardState keys)
    {
        if (_events.Available)
        {
            foreach (MouseEvent e in _events.Queue)
            {
                Send(e.Kind, e.WindowPosition, viewport);
            }
            _events.Queue.Clear();
        }
        else
        {
            PollMouseState(windowActive, viewport);
        }
        PollKeys(windowActive, keys);
    }

    // Without SDL's events the state read once a frame still serves, short of taps within a frame.
    private void PollMouseState(bool windowActive, CanvasViewport viewport)
    {
        MouseState mouse = Mouse.GetState();
        var window = new Vector2(mouse.X, mouse.Y);
        bool down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (window != _lastWindow)
        {
            Send(MouseEventKind.Move, window, viewport);
        }
        if (down != _buttonDown)
        {
            Send(down ? MouseEventKind.Press : MouseEventKind.Release, window, viewport);
        }
    }

    private void Send(MouseEventKind kind, Vector2 window, CanvasViewport viewport)
    {
        PointerInput pointer = Services.Input.Pointer;
        Vector2 canvas = viewport.ScreenToCanvas(window);
        // Gestures measured in pixels count y upwards from the bottom of the window.
        var screen = new Vector2(window.X, viewport.WindowHeight - window.Y);
        _lastWindow = window;
        switch (kind)
        {
            case MouseEventKind.Press:
                if (!_buttonDown)
                {
                    _buttonDown = true;
                    pointer.Press(canvas, screen);
                }
                break;
            case MouseEventKind.Release:
                if (_buttonDown)
                {
                    _buttonDown = false;
                    pointer.Release(canvas, screen);
                }
                break;
            default:
                pointer.Move(canvas, screen);
                break;
        }
    }

    private void PollKeys(bool windowActive, KeyboardState keys)
    {
        InputSystem input = Services.Input;
        // Alt+Enter belongs to the host (full screen); the game must not also take it as Enter.
        bool alt = keys.IsKeyDown(XnaKeys.LeftAlt) || keys.IsKeyDown(XnaKeys.RightAlt);
        for (int i = 0; i < KeyMap.Length; i++)
        {
            bool isDown = windowActive && keys.IsKeyDown(KeyMap[i].Xna) && !(alt && KeyMap[i].Game == Key.Enter);
            if (isDown != _keyDown[i])
            {
                _keyDown[i] = isDown;
                if (isDown)
                {
                    input.Keyboard.KeyDown(KeyMap[i].Game);
                }
                else
                {
                    input.Keyboard.KeyUp(KeyMap[i].Game);
                }
            }
        }
    }

    public void Dispose() => _events.Dispose();

    /// <summary>Typed characters for text fields; control characters travel as keys instead.</summary>
    public void OnTextInput(char character, XnaKeys key)
    {
        if (!char.IsControl(character))
        {
            Services.Input.Keyboard.TextInput(character);
        }
    }
}
