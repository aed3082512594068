/*
 * Gives a feed's advertisements by count and index over the list it was handed, which it keeps
 * without copying; an index outside 0 to Size - 1 throws.
 */
using System;
using System.Collections.Generic;

namespace Platform.Ads;

/// <summary>The service's list handle of a simulated feed.</summary>
internal sealed class SimulatedNativeAdList : INativeAdList
{
    private readonly IReadOnlyList<SimulatedNativeAd> _ads;

    public SimulatedNativeAdList(IReadOnlyList<SimulatedNativeAd> ads)
    {
        _ads = ads;
    }

    public int Size => _ads.Count;

    public INativeAdHandle Get(int index) =>
        index >= 0 && index < _ads.Count ? _ads[index] : throw new ArgumentOutOfRangeException(nameof(index));
}
