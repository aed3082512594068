using System;
using System.Collections.Generic;
using System.Globalization;

/// <summary>
/// The endless scores' buckets: each holds the scores from its lower edge up to the next bucket's,
/// the last everything above. The edges grow roughly tenfold every three buckets, since scores run
/// from a few points to many thousands.
/// </summary>
public static class ScoreHistogram
{
    public const string BucketKeyFormat = "EndlessScoreBucket_{0}";

    /// <summary>The lowest score of each bucket, in order; a bucket's key names its lower edge.</summary>
    public static IReadOnlyList<int> LowerEdges { get; } = new[] { 0, 50, 100, 250, 500, 1000, 2500, 5000 };

    public static int Count => LowerEdges.Count;

    /// <summary>The bucket holding <paramref name="score"/>; a score below zero falls in the first.</summary>
    public static int BucketOf(int score)
    {
        for (int i = LowerEdges.Count - 1; i > 0; i--)
        {
            if (score >= LowerEdges[i])
            {
                return i;
            }
        }
        return 0;
    }

    public static string Key(int bucket) =>
        string.Format(CultureInfo.InvariantCulture, BucketKeyFormat, LowerEdges[bucket]);

    /// <summary>The bucket's lower edge as its axis shows it: 1000 as "1k", 2500 as "2.5k"; the last one with a "+".</summary>
    public static string Label(int bucket)
    {
        int edge = LowerEdges[bucket];
        string text = edge >= 1000
            ? (edge / 1000f).ToString("0.#", CultureInfo.InvariantCulture) + "k"
            : edge.ToString(CultureInfo.InvariantCulture);
        return bucket == LowerEdges.Count - 1 ? text + "+" : text;
    }

    /// <summary>The bucket counts as stored; each entry reads on its own.</summary>
    public static int[] Read(StoredStats store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var counts = new int[Count];
        for (int i = 0; i < counts.Length; i++)
        {
            counts[i] = store.Count(Key(i));
        }
        return counts;
    }
}
