using System;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The 95 % Wilson score interval of a pass rate: unlike the rate ± 1.96 standard errors it stays
/// inside 0 to 1 and is not zero wide at 0 of n or n of n, where a playtest's rates often lie.
/// </summary>
internal readonly record struct WilsonInterval(double Low, double High)
{
    /// <summary>The normal quantile of a two-sided 95 % interval.</summary>
    public const double Z = 1.959963984540054;

    /// <summary>Nothing is known of a rate with no trials.</summary>
    public static readonly WilsonInterval Unknown = new(0, 1);

    public double Width => High - Low;

    public static WilsonInterval Of(int successes, int trials)
    {
        if (trials < 0 || successes < 0 || successes > trials)
        {
            throw new ArgumentOutOfRangeException(nameof(successes), $"{successes} of {trials} is no rate");
        }
        if (trials == 0)
        {
            return Unknown;
        }
        double n = trials;
        double p = successes / n;
        double z2 = Z * Z;
        double centre = (p + z2 / (2 * n)) / (1 + z2 / n);
        double half = Z / (1 + z2 / n) * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n));
        // At 0 and n successes one end is exactly 0 or 1; rounding must not leave it a hair inside.
        double low = successes == 0 ? 0 : Math.Max(0, centre - half);
        double high = successes == trials ? 1 : Math.Min(1, centre + half);
        return new WilsonInterval(low, high);
    }
}
