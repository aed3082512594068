using System;
using System.Collections.Generic;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The 95 % percentile-bootstrap interval of a mean: the values are drawn again with replacement,
/// as many as there are, a few thousand times, and the middle 95 % of the means of the draws is
/// kept. It asks nothing of the scores' shape, which in endless mode is far from normal. Its own
/// seed keeps it the same from run to run.
/// </summary>
internal readonly record struct BootstrapInterval(double Low, double High)
{
    public const int Resamples = 4000;

    public static BootstrapInterval OfMean(IReadOnlyList<int> values, ulong seed)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            return new BootstrapInterval(0, 0);
        }
        var random = new SeededRandom(seed);
        var means = new double[Resamples];
        for (int r = 0; r < Resamples; r++)
        {
            long sum = 0;
            for (int i = 0; i < values.Count; i++)
            {
                sum += values[random.Range(0, values.Count)];
            }
            means[r] = (double)sum / values.Count;
        }
        Array.Sort(means);
        return new BootstrapInterval(means[(int)(Resamples * 0.025)], means[(int)(Resamples * 0.975) - 1]);
    }
}
