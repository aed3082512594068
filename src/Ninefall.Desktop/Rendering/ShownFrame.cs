using System;
using System.Collections.Generic;
using Platform.Display;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// What the window shows now, kept so that a frame which would draw the same picture is not drawn.
/// The picture is a function of three things only: the frame's display list (every quad and text
/// with its picture, rectangle, matrix, colour and font size, built from the tree after the frame's
/// update), the canvas-to-screen transform and the back buffer's size. Comparing those, item by
/// item, with what was last presented cannot go stale the way change flags can: no property,
/// widget or screen has to remember to report a change, so a screen added tomorrow is covered
/// too. What the list cannot see, the window losing its pixels (uncovered, restored, moved to
/// another screen, focus changes), comes in through <see cref="Invalidate"/>, after which the next
/// frame is drawn whatever it holds.
/// </summary>
internal sealed class ShownFrame
{
    private readonly List<DrawCommand> _shown = new(256);
    private Matrix3x2 _transform;
    private int _width;
    private int _height;
    private bool _stale = true;

    /// <summary>Whether nothing has been presented yet, or the window has lost its pixels since.</summary>
    public bool IsStale => _stale;

    /// <summary>The window's pixels can no longer be trusted: the next frame draws.</summary>
    public void Invalidate() => _stale = true;

    /// <summary>Whether presenting this list now would show exactly what the window shows.</summary>
    public bool Shows(DisplayList list, in Matrix3x2 canvasToScreen, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (_stale || width != _width || height != _height || canvasToScreen != _transform || list.Count != _shown.Count)
        {
            return false;
        }
        ReadOnlySpan<DrawCommand> next = list.Commands;
        for (int i = 0; i < next.Length; i++)
        {
            if (!SamePicture.Same(next[i], _shown[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Records what was just presented.</summary>
    public void Remember(DisplayList list, in Matrix3x2 canvasToScreen, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(list);
        _shown.Clear();
        foreach (ref readonly DrawCommand command in list.Commands)
        {
            _shown.Add(command);
        }
        _transform = canvasToScreen;
        _width = width;
        _height = height;
        _stale = false;
    }
}
