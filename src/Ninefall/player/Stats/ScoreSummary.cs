using System;
using System.Collections.Generic;

/// <summary>The middle and the mean of a set of scores.</summary>
public static class ScoreSummary
{
    /// <summary>The middle score, or the mean of the two middle ones for an even count; null for none.</summary>
    public static double? Median(IReadOnlyCollection<int> scores)
    {
        ArgumentNullException.ThrowIfNull(scores);
        if (scores.Count == 0)
        {
            return null;
        }
        var sorted = new List<int>(scores);
        sorted.Sort();
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + (double)sorted[middle]) / 2d;
    }

    /// <summary>The mean of <paramref name="games"/> scores that add up to <paramref name="total"/>; null for no games.</summary>
    public static double? Average(long total, int games) => games > 0 ? total / (double)games : null;
}
