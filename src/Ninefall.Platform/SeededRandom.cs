using System;

namespace Platform;

/// <summary>
/// A small, fast, seedable generator (xoshiro128**) whose sequence is the same on every platform and
/// every runtime version, unlike System.Random's unseeded algorithm.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(ulong seed)
    {
        Seed = seed;
        // SplitMix64 spreads any seed, zero included, over the whole state.
        ulong x = seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    public ulong Seed { get; }

    /// <summary>The generator's whole state as 32 hexadecimal digits: <see cref="FromState"/> goes on from here.</summary>
    public string State => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_s0:x8}{_s1:x8}{_s2:x8}{_s3:x8}");

    /// <summary>A generator that goes on from a <see cref="State"/>; null when the text is not one.</summary>
    public static SeededRandom? FromState(string? state)
    {
        if (state is not { Length: 32 })
        {
            return null;
        }
        var words = new uint[4];
        for (int i = 0; i < 4; i++)
        {
            if (!uint.TryParse(state.AsSpan(i * 8, 8), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out words[i]))
            {
                return null;
            }
        }
        if ((words[0] | words[1] | words[2] | words[3]) == 0)
        {
            return null;
        }
        var random = new SeededRandom(0);
        (random._s0, random._s1, random._s2, random._s3) = (words[0], words[1], words[2], words[3]);
        return random;
    }

    public static SeededRandom FromClock() => new((ulong)DateTime.UtcNow.Ticks ^ (ulong)Environment.ProcessId << 32);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Multiply-shift maps 32 random bits onto the span with negligible bias for game-sized ranges.
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    public float Value() => NextUInt() / (float)uint.MaxValue;

    public uint NextUInt()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
