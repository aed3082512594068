using System;

namespace Platform.Ads;

/// <summary>What the simulated service does: how often it fills, how long loads take, how it fails.</summary>
public sealed record AdSimulationSettings
{
    /// <summary>The share of loads that bring an advertisement, 0 to 1.</summary>
    public double FillRate { get; init; } = 1d;

    /// <summary>Seconds a load takes before it answers, on the service's time.</summary>
    public double LoadDelaySeconds { get; init; } = 0.4d;

    public AdFailureKind Failure { get; init; } = AdFailureKind.None;

    /// <summary>How long a rewarded advertisement runs before its close control appears.</summary>
    public double RewardSeconds { get; init; } = 5d;

    /// <summary>How long a splash advertisement stays unless skipped.</summary>
    public double SplashSeconds { get; init; } = 3d;

    /// <summary>Advertisements in a native feed (0 gives an empty feed).</summary>
    public int NativeFeedSize { get; init; } = 1;

    /// <summary>Seeds the fill draws, which never touch the game's own random source.</summary>
    public int Seed { get; init; } = 7;

    /// <summary>Answers at once, fills always: what tests start from.</summary>
    public static AdSimulationSettings Instant { get; } = new() { LoadDelaySeconds = 0d };

    /// <summary>Checks the ranges; throws <see cref="ArgumentException"/> naming the bad value.</summary>
    public AdSimulationSettings Validated()
    {
        if (double.IsNaN(FillRate) || FillRate < 0d || FillRate > 1d)
        {
            throw new ArgumentException($"the fill rate must be from 0 to 1, not {FillRate}");
        }
        if (double.IsNaN(LoadDelaySeconds) || LoadDelaySeconds < 0d || LoadDelaySeconds > 600d)
        {
            throw new ArgumentException($"the load delay must be from 0 to 600 seconds, not {LoadDelaySeconds}");
        }
        if (double.IsNaN(RewardSeconds) || RewardSeconds < 0d || RewardSeconds > 600d)
        {
            throw new ArgumentException($"the rewarded countdown must be from 0 to 600 seconds, not {RewardSeconds}");
        }
        if (double.IsNaN(SplashSeconds) || SplashSeconds < 0d || SplashSeconds > 600d)
        {
            throw new ArgumentException($"the splash time must be from 0 to 600 seconds, not {SplashSeconds}");
        }
        if (NativeFeedSize < 0 || NativeFeedSize > 10)
        {
            throw new ArgumentException($"the native feed size must be from 0 to 10, not {NativeFeedSize}");
        }
        return this;
    }
}
