using System.Collections.Generic;
using System.Numerics;
using Platform;
using Platform.Input;

/// <summary>
/// Pointer events given to the input one frame at a time, as a hand would: a click is a press and a
/// release in one frame; a drag presses, moves past the drag threshold, slides in a few steps and
/// releases, each in a frame of its own.
/// </summary>
internal sealed class PointerGesture
{
    private const int DragSteps = 4;

    private readonly Queue<(PointerEventKind Kind, Vector2 At)> _steps = new();

    /// <summary>True while a gesture is under way.</summary>
    public bool Busy => _steps.Count > 0;

    public void Click(Vector2 canvas)
    {
        _steps.Enqueue((PointerEventKind.Press, canvas));
        _steps.Enqueue((PointerEventKind.Release, canvas));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        _steps.Enqueue((PointerEventKind.Press, from));
        for (int i = 1; i <= DragSteps; i++)
        {
            _steps.Enqueue((PointerEventKind.Move, Vector2.Lerp(from, to, i / (float)DragSteps)));
        }
        _steps.Enqueue((PointerEventKind.Release, to));
    }

    /// <summary>Gives this frame's events to the pointer; false when there were none.</summary>
    public bool Step()
    {
        if (_steps.Count == 0)
        {
            return false;
        }
        PointerInput pointer = Services.Input.Pointer;
        // A press and the release right behind it land in the same frame: a tap.
        while (_steps.TryDequeue(out (PointerEventKind Kind, Vector2 At) step))
        {
            Vector2 screen = new(step.At.X, Services.Canvas.Height - step.At.Y);
            if (step.Kind == PointerEventKind.Press)
            {
                pointer.Press(step.At, screen);
                if (_steps.TryPeek(out var next) && next.Kind == PointerEventKind.Release)
                {
                    continue;
                }
                break;
            }
            if (step.Kind == PointerEventKind.Move)
            {
                pointer.Move(step.At, screen);
                break;
            }
            pointer.Release(step.At, screen);
            break;
        }
        return true;
    }
}
