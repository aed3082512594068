using System;

namespace Ninefall.Art;

/// <summary>
/// Whether two renderings are the same picture. Compared premultiplied, as the game draws them, so
/// the colour of a nearly clear pixel does not count; one step of rounding is allowed, since the
/// rasteriser may take another vector path on another processor.
/// </summary>
internal static class PixelComparison
{
    public const int Tolerance = 1;

    /// <summary>The largest premultiplied channel difference, or null when the sizes differ.</summary>
    public static int? LargestDifference(RgbaImage a, RgbaImage b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Width != b.Width || a.Height != b.Height)
        {
            return null;
        }
        int largest = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                for (int channel = 0; channel < 4; channel++)
                {
                    largest = Math.Max(largest, Math.Abs(a.Premultiplied(x, y, channel) - b.Premultiplied(x, y, channel)));
                }
            }
        }
        return largest;
    }

    public static bool Same(RgbaImage a, RgbaImage b) => LargestDifference(a, b) is <= Tolerance;
}
