using System;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// A picture's RGBA pixels with a border all round in which every edge pixel is repeated outward
/// (the corners fill the corner squares). Sampled with linear filtering, a picture packed this way
/// looks the way it did as a texture of its own clamped at its edges.
/// </summary>
internal static class ExtrudedPixels
{
    private const int Channels = 4;

    public static byte[] Make(ReadOnlySpan<byte> rgba, int width, int height, int border)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(border);
        if (rgba.Length < width * height * Channels)
        {
            throw new ArgumentException($"{width} x {height} pixels need {width * height * Channels} bytes, got {rgba.Length}", nameof(rgba));
        }
        int outerWidth = width + 2 * border;
        int outerHeight = height + 2 * border;
        var result = new byte[outerWidth * outerHeight * Channels];
        for (int y = 0; y < outerHeight; y++)
        {
            int sourceRow = Math.Clamp(y - border, 0, height - 1) * width * Channels;
            Span<byte> row = result.AsSpan(y * outerWidth * Channels, outerWidth * Channels);
            rgba.Slice(sourceRow, width * Channels).CopyTo(row[(border * Channels)..]);
            ReadOnlySpan<byte> first = rgba.Slice(sourceRow, Channels);
            ReadOnlySpan<byte> last = rgba.Slice(sourceRow + (width - 1) * Channels, Channels);
            for (int x = 0; x < border; x++)
            {
                first.CopyTo(row[(x * Channels)..]);
                last.CopyTo(row[((border + width + x) * Channels)..]);
            }
        }
        return result;
    }
}
