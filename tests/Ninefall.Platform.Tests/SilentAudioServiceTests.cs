/*
 * Checks, through the source it hands out, that the silent audio service clamps volume and that a
 * play without a clip starts nothing.
 */
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class SilentAudioServiceTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_kept_within_silence_and_full(float set, float kept)
    {
        IAudioSource source = new SilentAudioService().CreateSource("Bgm");

        source.Volume = set;

        // NaN has no order against the limits, so its row pins it to silence, while infinity ends
        // at full.
        Assert.Equal(kept, source.Volume);
    }

    [Fact]
    public void A_play_without_a_clip_is_recorded_but_leaves_the_source_silent()
    {
        var audio = new SilentAudioService();
        IAudioSource source = audio.CreateSource("SoundEffect");

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal([""], audio.Sources[0].Played);
    }
}
