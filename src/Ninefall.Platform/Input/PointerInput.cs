using System.Collections.Generic;
using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The primary pointer. The host queues what the mouse (or a touch) did, with the position in
/// canvas units and in screen pixels (origin bottom left, y up); the frame loop's input step hands
/// the queue to the router in order and sets the per-frame flags that the debug gesture reads.
/// Main thread only.
/// </summary>
public sealed class PointerInput : IFrameStep
{
    private readonly List<(PointerEventKind Kind, Vector2 Canvas, Vector2 Screen)> _queue = new();

    public PointerInput(InputRouter router)
    {
        Router = router;
    }

    public InputRouter Router { get; }

    public bool IsDown { get; private set; }

    /// <summary>A press arrived during this frame's input step.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>A release arrived during this frame's input step.</summary>
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>The latest position, in canvas units.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The latest position, in screen pixels.</summary>
    public Vector2 ScreenPosition { get; private set; }

    public Vector2 PressScreenPosition { get; private set; }
    public Vector2 ReleaseScreenPosition { get; private set; }

    public void Press(Vector2 canvasPosition, Vector2 screenPosition) => _queue.Add((PointerEventKind.Press, canvasPosition, screenPosition));

    public void Move(Vector2 canvasPosition, Vector2 screenPosition) => _queue.Add((PointerEventKind.Move, canvasPosition, screenPosition));

    public void Release(Vector2 canvasPosition, Vector2 screenPosition) => _queue.Add((PointerEventKind.Release, canvasPosition, screenPosition));

    /// <summary>The pointer was lost (the window lost focus while pressed): the press ends without a click.</summary>
    public void Cancel() => _queue.Add((PointerEventKind.Cancel, Position, ScreenPosition));

    public void Step(float deltaSeconds)
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        // Handlers may queue more (a test helper, say); those wait for the next frame.
        int count = _queue.Count;
        for (int i = 0; i < count; i++)
        {
            (PointerEventKind kind, Vector2 canvas, Vector2 screen) = _queue[i];
            Position = canvas;
            ScreenPosition = screen;
            switch (kind)
            {
                case PointerEventKind.Press:
                    if (!IsDown)
                    {
                        IsDown = true;
                        PressedThisFrame = true;
                        PressScreenPosition = screen;
                    }
                    Router.Press(canvas, screen);
                    break;
                case PointerEventKind.Move:
                    Router.Move(canvas, screen);
                    break;
                case PointerEventKind.Release:
                    if (IsDown)
                    {
                        IsDown = false;
                        ReleasedThisFrame = true;
                        ReleaseScreenPosition = screen;
                    }
                    Router.Release(canvas, screen);
                    break;
                case PointerEventKind.Cancel:
                    IsDown = false;
                    Router.Cancel();
                    break;
            }
        }
        _queue.RemoveRange(0, count);
    }
}
