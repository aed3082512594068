/*
 * Checks that SeededRandom repeats its sequence for a seed, stays inside its ranges, spreads its
 * draws evenly and can be continued from a saved state. Seeds are fixed, so each run draws the
 * same numbers and a failure can be repeated. Drawing moves the generator on, so the order of
 * calls matters wherever one generator is used twice.
 */
using System;
using System.Linq;
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class SeededRandomTests
{
    // Known answers of xoshiro128** seeded through SplitMix64, worked out apart from this code: a
    // seed must give these on every platform and runtime or saved seeds stop reproducing their games.
    [Theory]
    [InlineData(0UL, new uint[] { 0xcb75f2b4, 0x49564572, 0x176fe55d, 0xa6810796 })]
    [InlineData(1UL, new uint[] { 0x0fc711e5, 0x47364e13, 0x641142c2, 0x1fe9de23 })]
    [InlineData(20260101UL, new uint[] { 0x07eb677e, 0x7d20545a, 0x7eb7e1e9, 0xeb6ec300 })]
    public void A_seed_gives_the_same_sequence_everywhere(ulong seed, uint[] expected)
    {
        var random = new SeededRandom(seed);

        // Makes one draw for each expected number, in order.
        Assert.Equal(expected, expected.Select(_ => random.NextUInt()));
    }

    [Fact]
    public void The_same_seed_repeats_and_neighbouring_seeds_differ()
    {
        int[] first = Draws(new SeededRandom(42));
        int[] again = Draws(new SeededRandom(42));
        int[] next = Draws(new SeededRandom(43));

        Assert.Equal(first, again);
        Assert.NotEqual(first, next);
    }

    /// <summary>
    /// The maximum itself is never drawn, so 7 to 8 can only give 7. The widest case spans more
    /// than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 6)]
    [InlineData(-10, -3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Range_stays_within_min_inclusive_and_max_exclusive(int min, int max)
    {
        var random = new SeededRandom(7);

        int[] draws = Enumerable.Range(0, 20_000).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(draws, draw => Assert.InRange(draw, min, max - 1));
        // Subtracting as int would wrap to -1 for the widest range, count it as small and demand
        // both of its ends.
        if ((long)max - min <= 10)
        {
            // A small range must reach both of its ends.
            Assert.Contains(min, draws);
            Assert.Contains(max - 1, draws);
        }
    }

    /// <summary>
    /// No exception is thrown for these; callers get the minimum, even when the maximum lies below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(int.MaxValue, int.MinValue)]
    [InlineData(-3, -3)]
    public void An_empty_or_inverted_range_gives_its_minimum(int min, int max)
    {
        var random = new SeededRandom(7);

        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(min, random.Range(min, max)));
    }

    [Fact]
    public void Value_stays_within_zero_and_one()
    {
        var random = new SeededRandom(11);

        Assert.All(Enumerable.Range(0, 100_000), _ => Assert.InRange(random.Value(), 0f, 1f));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2026UL)]
    public void Draws_spread_evenly(ulong seed)
    {
        // Fixed seeds make these checks exact repeats, so the bounds can be generous and never flake.
        const int Draws = 100_000;
        var random = new SeededRandom(seed);
        int[] faces = new int[5];
        int[] tenths = new int[10];
        for (int i = 0; i < Draws; i++)
        {
            faces[random.Range(1, 6) - 1]++;
            // Value may be as high as 1, which would give index 10, so that goes into the last
            // tenth.
            tenths[Math.Min((int)(random.Value() * 10), 9)]++;
        }

        // Each face is expected 100,000 / 5 = 20,000 times, give or take 600.
        Assert.All(faces, count => Assert.InRange(count, 19_400, 20_600));
        // 9 degrees of freedom: 27.9 is the 0.1 % tail.
        double expected = Draws / 10.0;
        double chiSquare = tenths.Sum(count => (count - expected) * (count - expected) / expected);
        Assert.InRange(chiSquare, 0, 27.9);
    }

    private static int[] Draws(SeededRandom random) => Enumerable.Range(0, 32).Select(_ => random.Range(0, 1000)).ToArray();

    [Fact]
    public void A_generator_made_from_a_state_goes_on_with_the_same_sequence()
    {
        var random = new SeededRandom(12345);
        // Moves past the start, so a copy that merely began again from the seed would fail.
        for (int i = 0; i < 17; i++)
        {
            random.NextUInt();
        }

        SeededRandom copy = SeededRandom.FromState(random.State)!;

        // The first generator makes its eight draws before the copy makes any, so the two must not
        // share their state.
        Assert.Equal(Enumerable.Range(0, 8).Select(_ => random.NextUInt()).ToArray(), Enumerable.Range(0, 8).Select(_ => copy.NextUInt()).ToArray());
    }

    /// <summary>
    /// The texts that aren't null or empty are one digit short of 32, end in a letter that isn't
    /// hexadecimal, or are all zeros, a state from which xoshiro gives nothing but zeros.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("00000000000000000000000000000000")]
    public void A_text_that_is_no_state_makes_no_generator(string? state) => Assert.Null(SeededRandom.FromState(state));
}
