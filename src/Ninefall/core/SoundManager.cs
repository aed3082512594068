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
    private float _bgmSetting = 1f;
    private float _soundEffectSetting = 1f;
    private bool _adMuted;
    private bool _playerMuted;

    public SoundManager()
    {
        _bgm = Services.Audio.CreateSource("Bgm");
        _soundEffect = Services.Audio.CreateSource("SoundEffect");
        AssetMgr.Load<AudioClip>(SlideSoundAddress, clip => _slideSound = clip);
        AssetMgr.Load<AudioClip>(RemoveSoundAddress, clip => _removeSound = clip);
    }

    /// <summary>The music setting, 0 to 1, as the settings slider shows it.</summary>
    public float BgmVolume => _bgmSetting;

    public float SoundEffectVolume => _soundEffectSetting;

    /// <summary>The player silenced the game (the mute key); the settings are kept for when it comes back.</summary>
    public bool IsMuted => _playerMuted;

    /// <summary>Sets both volumes from the stored settings and starts the music, which loops from then on.</summary>
    public void Init()
    {
        _bgmSetting = Services.Preferences.GetFloat(BgmVolumeKey, 1f);
        _soundEffectSetting = Services.Preferences.GetFloat(SoundEffectVolumeKey, 1f);
        ApplyVolumes();
        AssetMgr.Load<AudioClip>(BgmAddress, StartMusic);
    }

    public void ChangeBgmVolume(float value)
    {
        _bgmSetting = value;
        ApplyVolumes();
        Services.Preferences.SetFloat(BgmVolumeKey, value);
    }

    public void ChangeSoundEffectVolume(float value)
    {
        _soundEffectSetting = value;
        ApplyVolumes();
        Services.Preferences.SetFloat(SoundEffectVolumeKey, value);
    }

    /// <summary>Silences or restores the game without touching the stored volumes.</summary>
    public void SetPlayerMuted(bool muted)
    {
        _playerMuted = muted;
        ApplyVolumes();
    }

    /// <summary>Silence while a full-screen advertisement plays over the game.</summary>
    public void SetAdMuted(bool muted)
    {
        _adMuted = muted;
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        bool silent = _adMuted || _playerMuted;
        _bgm.Volume = silent ? 0f : _bgmSetting * BgmRate;
        _soundEffect.Volume = silent ? 0f : _soundEffectSetting;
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
