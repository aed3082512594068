using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Platform;
using Platform.Input;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Turns the window's mouse into the library's queued pointer input: the left button is the primary
/// pointer, and positions go over in canvas units (and in window pixels for gestures that measure
/// pixels).
/// </summary>
internal sealed class PointerMapper : System.IDisposable
{
    private readonly SdlEventQueue<MouseEvent> _events = SdlMouseEvents.Watch();
    private bool _buttonDown;
    private Vector2 _lastWindow = new(float.NaN, float.NaN);

    public void Poll(bool windowActive, CanvasViewport viewport)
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

    public void Dispose() => _events.Dispose();
}
