using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Ninefall.Desktop.Host;

namespace Ninefall.EndToEnd;

/// <summary>
/// Points of a screenshot compared with what the canvas should show there, after fitting the canvas
/// into the window the way the host does; every point that is not as it should be is listed.
/// </summary>
internal sealed class ScreenshotCheck
{
    private readonly Screenshot _shot;
    private readonly CanvasViewport _viewport;

    public ScreenshotCheck(Screenshot shot)
    {
        _shot = shot;
        _viewport = SceneLayoutCheck.ViewportOf(shot);
    }

    public List<string> Problems { get; } = [];

    public void Expect(string what, Vector2 canvas, Rgb expected)
    {
        Rgb seen = At(canvas, out int x, out int y);
        if (!seen.IsNear(expected, SceneLayoutCheck.Tolerance))
        {
            Problems.Add($"{what}: canvas ({canvas.X:0.#}, {canvas.Y:0.#}) = window ({x}, {y}) is {seen}, expected {expected}");
        }
    }

    public void ExpectNot(string what, Vector2 canvas, Rgb unexpected) => ExpectNot(what, canvas, new[] { unexpected });

    public void ExpectNot(string what, Vector2 canvas, IReadOnlyList<Rgb> unexpected)
    {
        Rgb seen = At(canvas, out int x, out int y);
        if (unexpected.Any(u => seen.IsNear(u, SceneLayoutCheck.Tolerance)))
        {
            Problems.Add($"{what}: canvas ({canvas.X:0.#}, {canvas.Y:0.#}) = window ({x}, {y}) is {seen}, which belongs nearer in");
        }
    }

    /// <summary>Some window pixel on the line from one canvas point to another shows the colour.</summary>
    public void ExpectOnLine(string what, Vector2 from, Vector2 to, Rgb expected) => ExpectOnLine(what, from, to, new[] { expected });

    /// <summary>Some window pixel on the line shows one of the colours (a picture of two tones, say, seen smaller).</summary>
    public void ExpectOnLine(string what, Vector2 from, Vector2 to, IReadOnlyList<Rgb> expected)
    {
        (int x0, int y0) = SceneLayoutCheck.ToWindow(_viewport, from);
        (int x1, int y1) = SceneLayoutCheck.ToWindow(_viewport, to);
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        var seen = Enumerable.Range(0, steps + 1)
            .Select(i => _shot.PixelAt(x0 + (x1 - x0) * i / Math.Max(1, steps), y0 + (y1 - y0) * i / Math.Max(1, steps)))
            .ToList();
        if (!seen.Any(c => expected.Any(e => c.IsNear(e, SceneLayoutCheck.Tolerance))))
        {
            Problems.Add($"{what}: window ({x0}, {y0}) to ({x1}, {y1}) shows {string.Join(' ', seen)}, none of {string.Join(' ', expected)}");
        }
    }

    /// <summary>Text of the colour is drawn somewhere in the box centred on the canvas point.</summary>
    public void ExpectInk(string what, Vector2 centre, Vector2 size, Rgb ink)
    {
        (int left, int top) = SceneLayoutCheck.ToWindow(_viewport, centre - size / 2f);
        (int right, int bottom) = SceneLayoutCheck.ToWindow(_viewport, centre + size / 2f);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                if (_shot.PixelAt(x, y).IsNear(ink, SceneLayoutCheck.Tolerance))
                {
                    return;
                }
            }
        }
        Problems.Add($"{what}: no pixel of window ({left}, {top})-({right}, {bottom}) shows the text colour {ink}");
    }

    private Rgb At(Vector2 canvas, out int x, out int y)
    {
        (x, y) = SceneLayoutCheck.ToWindow(_viewport, canvas);
        return _shot.PixelAt(x, y);
    }
}
