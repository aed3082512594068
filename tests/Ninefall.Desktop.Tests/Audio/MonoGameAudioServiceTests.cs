/*
 * Plays clips through MonoGameAudioService on the real sound device and checks sources by their
 * state, their MonoGame instance and the log. The usual path is to create a source, give it a
 * clip, call Play, and then look at IsPlaying or Instance. xUnit builds the class anew for each
 * test, so every test has its own service and an empty log, and Dispose closes the service
 * afterwards.
 */
using System;
using System.Diagnostics;
using System.Threading;
using Microsoft.Xna.Framework.Audio;
using Ninefall.Desktop.Audio;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Audio;

/// <summary>
/// Puts these tests in the collection that does not run in parallel with others, as they share the
/// process's one device.
/// </summary>
[Collection(AudioCollection.Name)]
public sealed class MonoGameAudioServiceTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly MonoGameAudioService _audio;

    public MonoGameAudioServiceTests()
    {
        _audio = new MonoGameAudioService(_log);
    }

    public void Dispose() => _audio.Dispose();

    [Theory]
    [InlineData("slide")]
    [InlineData("remove")]
    [InlineData("bgm")]
    public void Shipped_sound_plays_on_a_source(string name)
    {
        var source = _audio.CreateSource("soundEffect");
        var clip = ShippedSounds.Load(name);

        source.Clip = clip;
        source.Play();

        Assert.False(_audio.IsSilent, string.Join("\n", _log.Lines));
        Assert.True(source.IsPlaying);
        // Looked at after Play: by then the clip's backend handle must hold the sound effect made
        // from it.
        var effect = Assert.IsType<SoundEffect>(clip.BackendHandle);
        Assert.Equal(clip.DurationSeconds, effect.Duration.TotalSeconds, 3);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Short_sound_ends_by_itself_and_a_looped_one_goes_on()
    {
        var once = _audio.CreateSource("soundEffect");
        var looped = _audio.CreateSource("bgm");
        var slide = ShippedSounds.Load("slide");
        once.Clip = slide;
        looped.Clip = slide;
        looped.Loop = true;

        once.Play();
        looped.Play();

        // The 80 ms clip has played out well before this; the device mixes in real time.
        Assert.True(WaitUntil(() => !once.IsPlaying, TimeSpan.FromSeconds(5)), "the short sound never ended");
        // Waits more than two further lengths of the 80 ms clip, so the looped source can only be
        // playing because it started over.
        Thread.Sleep(200);
        Assert.True(looped.IsPlaying);
        looped.Stop();
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void A_new_clip_on_a_source_replaces_the_sound_it_was_playing()
    {
        // The cast gives access to Instance, which the tests use to tell one playing sound from
        // another.
        var source = (MonoGameAudioSource)_audio.CreateSource("soundEffect");
        source.Clip = ShippedSounds.Load("bgm");
        source.Play();
        // Kept before the second Play, which puts another instance in its place.
        var first = source.Instance!;

        source.Clip = ShippedSounds.Load("remove");
        source.Play();

        Assert.True(first.IsDisposed);
        Assert.NotSame(first, source.Instance);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_same_instance()
    {
        var source = (MonoGameAudioSource)_audio.CreateSource("soundEffect");
        source.Clip = ShippedSounds.Load("bgm");
        source.Play();
        var first = source.Instance;

        source.Play();

        // Unlike a change of clip, a second Play of the same clip must keep the instance.
        Assert.Same(first, source.Instance);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Sources_playing_one_clip_share_its_sound_effect()
    {
        var clip = ShippedSounds.Load("remove");
        var a = _audio.CreateSource("a");
        var b = _audio.CreateSource("b");
        a.Clip = clip;
        b.Clip = clip;

        a.Play();
        // Taken between the two plays, so the comparison below shows that the second source did
        // not replace the effect made for the first.
        var effect = clip.BackendHandle;
        b.Play();

        Assert.NotNull(effect);
        Assert.Same(effect, clip.BackendHandle);
        Assert.True(a.IsPlaying && b.IsPlaying);
    }

    /// <summary>
    /// Values outside 0 to 1 go to the nearer end, infinities included. NaN has no nearer end and
    /// must give 0, silence.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Volume_is_clamped_and_reaches_the_playing_sound_at_once(float set, float expected)
    {
        var source = (MonoGameAudioSource)_audio.CreateSource("bgm");
        source.Clip = ShippedSounds.Load("bgm");
        source.Play();

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
        // The instance is checked besides the property, since a volume that was only stored would
        // not change the sound already playing.
        Assert.Equal(expected, source.Instance!.Volume);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_set_before_play_is_the_volume_it_plays_at()
    {
        var source = (MonoGameAudioSource)_audio.CreateSource("bgm");
        // Set while there is no clip or instance yet, so the source has to remember it and apply
        // it on Play.
        source.Volume = 0.4f;
        source.Clip = ShippedSounds.Load("slide");

        source.Play();

        Assert.Equal(0.4f, source.Instance!.Volume);
    }

    [Fact]
    public void Playing_without_a_clip_stops_and_is_no_error()
    {
        var source = _audio.CreateSource("soundEffect");
        source.Clip = ShippedSounds.Load("bgm");
        source.Play();

        // The long clip is still playing here, so the Play that follows has a sound to stop.
        source.Clip = null;
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.False(_audio.IsSilent);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Each row has one fault. Six bytes are a whole 16-bit frame for three channels, so the
    /// channel count is at fault; three bytes end in half a sample; no bytes is an empty clip; and
    /// 96000 is above the 48000 Hz that SoundEffect accepts.
    /// </summary>
    [Theory]
    [InlineData(3, 22050, 6)]
    [InlineData(1, 22050, 3)]
    [InlineData(1, 22050, 0)]
    [InlineData(1, 96000, 4)]
    public void A_clip_with_bad_data_is_skipped_and_the_rest_still_plays(int channels, int rate, int bytes)
    {
        var source = _audio.CreateSource("soundEffect");
        source.Clip = new AudioClip("Audio/broken", "broken.wav", new byte[bytes], rate, channels);

        source.Play();
        // The second try is there for the log: the same broken clip must be reported once, not at
        // each Play.
        source.Play();

        Assert.False(source.IsPlaying);
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("audio: cannot play 'Audio/broken' (", line.Text);
        // A good clip on the same source must play, which shows that the failure belonged to the
        // clip and did not silence the source or the service.
        source.Clip = ShippedSounds.Load("remove");
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.False(_audio.IsSilent);
    }

    /// <summary>
    /// Polls every 10 ms and returns as soon as the condition holds, so the limit costs time only
    /// on failure. The condition is tested before the clock, so one that already holds succeeds at
    /// once.
    /// </summary>
    private static bool WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit)
            {
                return false;
            }
            Thread.Sleep(10);
        }
        return true;
    }
}
