/*
 * Tests the shipped sound files themselves, not the code that plays them. ShippedSounds decodes a
 * file into a clip, and the tests look at its format, its length and the sample values at its
 * edges, which Samples first turns from bytes into numbers.
 */
using System;
using Xunit;

namespace Ninefall.Desktop.Tests.Audio;

public sealed class ShippedSoundFileTests
{
    [Theory]
    [InlineData("slide", 0.05, 0.15)]
    [InlineData("remove", 0.2, 0.45)]
    [InlineData("bgm", 16.0, 30.0)]
    public void Sound_is_16_bit_pcm_at_a_common_rate_and_of_its_intended_length(string name, double shortest, double longest)
    {
        var clip = ShippedSounds.Load(name);

        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Channels, 1, 2);
        // The data must hold whole frames of 2 bytes per channel, so a multiple of 4 for stereo.
        Assert.Equal(0, clip.Pcm16.Length % (2 * clip.Channels));
        Assert.InRange(clip.DurationSeconds, shortest, longest);
    }

    [Theory]
    [InlineData("slide")]
    [InlineData("remove")]
    public void Effect_starts_and_ends_in_silence_so_it_does_not_click(string name)
    {
        var samples = Samples(ShippedSounds.Load(name).Pcm16);

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }

    [Fact]
    public void Music_joins_its_end_to_its_start_without_a_jump()
    {
        var s = Samples(ShippedSounds.Load("bgm").Pcm16);

        // Across the seam the wave must bend no more sharply than it does elsewhere: compare the second
        // difference there with the loudest 1 % of second differences in the whole track.
        var bends = new int[s.Length - 2];
        for (int i = 1; i < s.Length - 1; i++)
        {
            // This is zero on a straight line and grows with a corner: samples 0, 10, 0 give |0 -
            // 20 + 0| = 20.
            bends[i - 1] = Math.Abs(s[i + 1] - 2 * s[i] + s[i - 1]);
        }
        Array.Sort(bends);
        int typical = bends[(int)(bends.Length * 0.99)];
        // Both seam values wrap round, taking s[0] as the sample that follows s[^1], as it does
        // when the track loops.
        int atEnd = Math.Abs(s[0] - 2 * s[^1] + s[^2]);
        int atStart = Math.Abs(s[1] - 2 * s[0] + s[^1]);

        Assert.True(atEnd <= typical && atStart <= typical, $"seam bends {atEnd} and {atStart}, the track's 99th percentile {typical}");
    }

    private static int[] Samples(byte[] pcm)
    {
        var samples = new int[pcm.Length / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            // The low byte comes first, and the cast to short restores the sign: FF FF is 65535
            // before it and -1 after.
            samples[i] = (short)(pcm[2 * i] | pcm[2 * i + 1] << 8);
        }
        return samples;
    }
}
