using System;
using System.Collections.Generic;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Which pixels of a picture are fully opaque, one bit each, so the renderer can tell whether a
/// quad showing part of it (a nine-slice patch, say) hides what lies below. Answers are kept per
/// rectangle: a frame asks the same few again and again.
/// </summary>
internal sealed class PictureOpacity
{
    private readonly int _width;
    private readonly int _height;
    private readonly ulong[] _opaqueBits;
    private readonly Dictionary<XnaRectangle, bool> _answers = new();

    private PictureOpacity(int width, int height, ulong[] opaqueBits, bool whollyOpaque)
    {
        _width = width;
        _height = height;
        _opaqueBits = opaqueBits;
        WhollyOpaque = whollyOpaque;
    }

    /// <summary>Every pixel of the picture is opaque.</summary>
    public bool WhollyOpaque { get; }

    /// <summary>Reads the alpha of premultiplied RGBA pixels laid out with a border round them (as packed).</summary>
    public static PictureOpacity FromExtruded(ReadOnlySpan<byte> extruded, int width, int height, int border)
    {
        int outerWidth = width + 2 * border;
        var bits = new ulong[(width * height + 63) / 64];
        bool all = true;
        for (int y = 0; y < height; y++)
        {
            int row = ((y + border) * outerWidth + border) * 4;
            for (int x = 0; x < width; x++)
            {
                if (extruded[row + x * 4 + 3] == 255)
                {
                    int i = y * width + x;
                    bits[i >> 6] |= 1UL << (i & 63);
                }
                else
                {
                    all = false;
                }
            }
        }
        return new PictureOpacity(width, height, all ? [] : bits, all);
    }

    /// <summary>A picture known to be opaque all over (the white of plain rectangles).</summary>
    public static PictureOpacity Opaque(int width, int height) => new(width, height, [], true);

    /// <summary>Whether every pixel of the rectangle (in the picture's own pixels) is opaque.</summary>
    public bool IsOpaque(XnaRectangle pixels)
    {
        if (WhollyOpaque)
        {
            return true;
        }
        if (_answers.TryGetValue(pixels, out bool known))
        {
            return known;
        }
        bool opaque = Scan(pixels);
        _answers[pixels] = opaque;
        return opaque;
    }

    private bool Scan(XnaRectangle pixels)
    {
        int left = Math.Max(0, pixels.Left);
        int top = Math.Max(0, pixels.Top);
        int right = Math.Min(_width, pixels.Right);
        int bottom = Math.Min(_height, pixels.Bottom);
        if (left >= right || top >= bottom)
        {
            return false;
        }
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                int i = y * _width + x;
                if ((_opaqueBits[i >> 6] & (1UL << (i & 63))) == 0)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
