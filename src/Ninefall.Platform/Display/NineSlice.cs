using System;
using Platform.Assets;

namespace Platform.Display;

/// <summary>Cuts a sliced picture into the quads that cover a rectangle.</summary>
public static class NineSlice
{
    public const int MaxPatches = 9;

    /// <summary>
    /// Fills <paramref name="patches"/> with up to nine quads and returns how many. Borders are
    /// pixels divided by <paramref name="pixelsPerUnitMultiplier"/>; when the rectangle is smaller
    /// than two borders, both borders of that axis shrink in proportion so the corners still meet.
    /// Quads of zero area are left out.
    /// </summary>
    public static int Compute(RectF destination, Sprite sprite, float pixelsPerUnitMultiplier, Span<SlicePatch> patches)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (patches.Length < MaxPatches)
        {
            throw new ArgumentException($"room for {MaxPatches} patches is needed", nameof(patches));
        }
        float multiplier = pixelsPerUnitMultiplier > 0f ? pixelsPerUnitMultiplier : 1f;
        SliceBorder b = sprite.Border;

        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        Span<float> sx = stackalloc float[4];
        Span<float> sy = stackalloc float[4];
        Cuts(destination.X, destination.Width, b.Left / multiplier, b.Right / multiplier, dx);
        Cuts(destination.Y, destination.Height, b.Top / multiplier, b.Bottom / multiplier, dy);
        sx[0] = 0f;
        sx[1] = b.Left;
        sx[2] = sprite.Width - b.Right;
        sx[3] = sprite.Width;
        sy[0] = 0f;
        sy[1] = b.Top;
        sy[2] = sprite.Height - b.Bottom;
        sy[3] = sprite.Height;

        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var dest = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var source = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                if (dest.Width > 0f && dest.Height > 0f && source.Width > 0f && source.Height > 0f)
                {
                    patches[count++] = new SlicePatch(dest, source);
                }
            }
        }
        return count;
    }

    private static void Cuts(float start, float length, float first, float last, Span<float> cuts)
    {
        float borders = first + last;
        if (borders > length && borders > 0f)
        {
            float shrink = length / borders;
            first *= shrink;
            last *= shrink;
        }
        cuts[0] = start;
        cuts[1] = start + first;
        cuts[2] = start + length - last;
        cuts[3] = start + length;
    }
}
