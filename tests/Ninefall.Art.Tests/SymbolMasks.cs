using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Art.Tests;

/// <summary>Symbols compared by the pixels they cover: what a player tells them apart by.</summary>
internal static class SymbolMasks
{
    /// <summary>Two symbols whose masks differ in less of the picture than this are told apart only by their edges.</summary>
    public const double LeastDifference = 0.05;

    public static bool[] Of(RgbaImage image)
    {
        var mask = new bool[image.Width * image.Height];
        for (int i = 0; i < mask.Length; i++)
        {
            mask[i] = image.Alpha(i % image.Width, i / image.Width) >= 128;
        }
        return mask;
    }

    /// <summary>The two symbols whose masks differ least, and the share of the picture they differ in.</summary>
    public static (string A, string B, double Difference) MostAlike(Dictionary<string, bool[]> masks)
    {
        var names = masks.Keys.ToList();
        var most = (A: string.Empty, B: string.Empty, Difference: 1.0);
        for (int i = 0; i < names.Count; i++)
        {
            for (int j = i + 1; j < names.Count; j++)
            {
                bool[] a = masks[names[i]];
                bool[] b = masks[names[j]];
                double difference = (double)a.Where((covered, k) => covered != b[k]).Count() / a.Length;
                if (difference < most.Difference)
                {
                    most = (names[i], names[j], difference);
                }
            }
        }
        return most;
    }
}
