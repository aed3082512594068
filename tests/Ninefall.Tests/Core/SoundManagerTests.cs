/*
 * Exercises SoundManager against silent audio sources and a temporary asset folder holding small
 * wav files. Init applies the stored volumes and starts loading; clips arrive only as the world
 * runs, so tests that expect sound call RunUntilLoaded first. The manager plays through two
 * sources, Bgm for music and SoundEffect for effects, and the tests read their recorded Played
 * lists.
 */
using System;
using System.Linq;
using Common;
using Ninefall.TestAssets;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TempAssetFolder _folder = new();
    private readonly HeadlessServices _world;

    public SoundManagerTests()
    {
        // The folder field is initialised before this constructor body, so its root already exists
        // here. The files are written before a test first touches the manager, which loads from
        // them.
        _world = GameWorld.UseHeadless(assetsRoot: _folder.Root);
        foreach (string name in new[] { "slide", "remove", "bgm" })
        {
            _folder.Write($"Audio/{name}.wav", TestFiles.Wav());
        }
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_run_plays_music_at_0_4_and_effects_at_full_volume()
    {
        SoundManager.Instance.Init();

        // The music source plays at 0.4 times the setting. The setting itself, read from BgmVolume
        // below, is 1 on a first run.
        Assert.Equal(0.4f, Source("Bgm").Volume, 5);
        Assert.Equal(1f, Source("SoundEffect").Volume, 5);
        Assert.Equal(1f, SoundManager.Instance.BgmVolume, 5);
        Assert.Equal(1f, SoundManager.Instance.SoundEffectVolume, 5);
    }

    [Fact]
    public void Stored_settings_come_back_after_a_restart()
    {
        SoundManager.Instance.Init();
        SoundManager.Instance.ChangeBgmVolume(0.5f);
        SoundManager.Instance.ChangeSoundEffectVolume(0.25f);
        // The store keeps the setting as given, 0.5, not the scaled source volume. Otherwise the
        // factor would be applied again at the next start.
        Assert.Equal(0.5f, _world.Preferences.GetFloat("BgmVolume"));
        Assert.Equal(0.25f, _world.Preferences.GetFloat("SoundEffectVolume"));

        // A restart: a new manager with new sources over the same preference store.
        SoundManager.Instance.Destroy();
        SoundManager restarted = SoundManager.Instance;
        restarted.Init();

        // 0.5 times 0.4 gives 0.2. Last is needed because the world still lists the source of the
        // destroyed manager under the same name, and Source, which uses Single, would throw.
        Assert.Equal(0.2f, _world.Audio.Sources.Last(s => s.Name == "Bgm").Volume, 5);
        Assert.Equal(0.5f, restarted.BgmVolume, 5);
        Assert.Equal(0.25f, restarted.SoundEffectVolume, 5);
    }

    [Fact]
    public void The_music_starts_looping_once_its_clip_has_arrived()
    {
        SoundManager.Instance.Init();
        // Init returns before the clip is loaded, so nothing has been played yet.
        Assert.Empty(Source("Bgm").Played);

        _world.RunUntilLoaded();

        SilentAudioSource bgm = Source("Bgm");
        Assert.Equal(["Audio/bgm"], bgm.Played);
        Assert.True(bgm.Loop);
        Assert.True(bgm.IsPlaying);
    }

    [Fact]
    public void Effects_share_one_source_and_each_new_one_restarts_it_leaving_the_music_alone()
    {
        SoundManager.Instance.Init();
        _world.RunUntilLoaded();

        SoundManager.Instance.PlayRemoveSound();
        SoundManager.Instance.PlayRemoveSound();
        SoundManager.Instance.PlaySlideSound();

        // The repeated remove sound is recorded twice: asking for the same clip again restarts it
        // and is not ignored.
        Assert.Equal(["Audio/remove", "Audio/remove", "Audio/slide"], Source("SoundEffect").Played);
        Assert.Equal("Audio/slide", Source("SoundEffect").Clip?.Address);
        Assert.Equal(["Audio/bgm"], Source("Bgm").Played);
    }

    [Fact]
    public void An_effect_asked_for_before_its_clip_has_arrived_is_silent()
    {
        // Init has not been called and no frame has run. The request is dropped, but the
        // SoundEffect source exists already, or Single in Source would throw.
        SoundManager.Instance.PlaySlideSound();

        Assert.Empty(Source("SoundEffect").Played);
    }

    private SilentAudioSource Source(string name) => _world.Audio.Sources.Single(s => s.Name == name);
}
