using Common;
using Platform;

/// <summary>
/// The background music and the board's two sound effects, with the two volume settings kept
/// across runs. Both effects share one source, so a new effect cuts the previous one short.
/// </summary>
public sealed class SoundManager : SMonoSingleton<SoundManager>
{
    /// <summary>The music source's volume at the full setting.</summary>
    public const float BgmRate = 0.4f;

    public const string BgmVolumeKey = "BgmVolume";
    public const string SoundEffectVolumeKey = "SoundEffectVolume";
    public const string SlideSoundAddress = "Audio/slide";
    public const string RemoveSoundAddress = "Audio/remove";
    public const string BgmAddress = "Audio/bgm";

    private readonly IAudioSource _bgm;
    private readonly IAudioSource _soundEffect;
    private AudioClip? _slideSound;
    private AudioClip? _removeSound;

    public SoundManager()
    {
        _bgm = Services.Audio.CreateSource("Bgm");
        _soundEffect = Services.Audio.CreateSource("SoundEffect");
        AssetMgr.Load<AudioClip>(SlideSoundAddress, clip => _slideSound = clip);
        AssetMgr.Load<AudioClip>(RemoveSoundAddress, clip => _removeSound = clip);
    }

    /// <summary>The music setting, 0 to 1, as the settings slider shows it.</summary>
    public float BgmVolume => _bgm.Volume / BgmRate;

    public float SoundEffectVolume => _soundEffect.Volume;

    /// <summary>Sets both volumes from the stored settings and starts the music, which loops from then on.</summary>
    public void Init()
    {
        _bgm.Volume = Services.Preferences.GetFloat(BgmVolumeKey, 1f) * BgmRate;
        _soundEffect.Volume = Services.Preferences.GetFloat(SoundEffectVolumeKey, 1f);
        AssetMgr.Load<AudioClip>(BgmAddress, StartMusic);
    }

    public void ChangeBgmVolume(float value)
    {
        _bgm.Volume = value * BgmRate;
        Services.Preferences.SetFloat(BgmVolumeKey, value);
    }

    public void ChangeSoundEffectVolume(float value)
    {
        _soundEffect.Volume = value;
        Services.Preferences.SetFloat(SoundEffectVolumeKey, value);
    }

    public void PlaySlideSound() => PlayEffect(_slideSound);

    public void PlayRemoveSound() => PlayEffect(_removeSound);

    // Until its clip has arrived an effect is silent; it must not cut short what is playing.
    private void PlayEffect(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }
        _soundEffect.Clip = clip;
        _soundEffect.Play();
    }

    private void StartMusic(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }
        _bgm.Clip = clip;
        _bgm.Loop = true;
        _bgm.Play();
    }
}
