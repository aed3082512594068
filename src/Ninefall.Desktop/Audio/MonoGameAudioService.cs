using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework.Audio;
using Platform;

namespace Ninefall.Desktop.Audio;

/// <summary>
/// Audio sources on MonoGame sound effects (OpenAL). Each clip becomes one <see cref="SoundEffect"/>, kept in
/// <see cref="AudioClip.BackendHandle"/> and shared by every source that plays it; each source plays through
/// one <see cref="SoundEffectInstance"/> at a time.
/// When the sound device cannot be opened or MonoGame throws while making or playing a sound, the whole service
/// turns silent for the rest of the run and says so once in the log: sources keep their settings and play nothing.
/// </summary>
public sealed class MonoGameAudioService : IAudioService, IDisposable
{
    private readonly ILogSink _log;
    private readonly ISoundEffectFactory _factory;
    private readonly List<MonoGameAudioSource> _sources = new();
    private readonly HashSet<AudioClip> _unplayableClips = new();

    public MonoGameAudioService(ILogSink log)
        : this(log, MonoGameSoundEffectFactory.Instance)
    {
    }

    internal MonoGameAudioService(ILogSink log, ISoundEffectFactory factory)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _factory = factory;
        try
        {
            _factory.Initialize();
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    /// <summary>True once there is no sound device (or it failed): from then on nothing is heard.</summary>
    public bool IsSilent { get; private set; }

    public IAudioSource CreateSource(string name)
    {
        var source = new MonoGameAudioSource(name, this);
        _sources.Add(source);
        return source;
    }

    public void Dispose()
    {
        foreach (var source in _sources)
        {
            source.Release();
        }
    }

    /// <summary>The clip's sound effect, made on its first play; null when nothing can be heard.</summary>
    internal SoundEffect? EffectFor(AudioClip clip)
    {
        if (IsSilent || _unplayableClips.Contains(clip))
        {
            return null;
        }
        if (clip.BackendHandle is SoundEffect { IsDisposed: false } made)
        {
            return made;
        }
        if (ClipProblem(clip) is { } problem)
        {
            // Bad data in one clip is no reason to silence the rest: skip that clip, once logged.
            _unplayableClips.Add(clip);
            _log.Error($"audio: cannot play '{clip.Address}' ({problem})");
            return null;
        }
        var effect = _factory.Create(clip.Pcm16, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        effect.Name = clip.Address;
        clip.BackendHandle = effect;
        return effect;
    }

    /// <summary>Anything MonoGame throws while making or playing sound: the device is gone or was never there.</summary>
    internal void GoSilent(Exception reason)
    {
        if (IsSilent)
        {
            return;
        }
        IsSilent = true;
        _log.Error($"audio: no sound device, playing silently ({reason.GetType().Name}: {reason.Message})");
        foreach (var source in _sources)
        {
            source.Release();
        }
    }

    private static string? ClipProblem(AudioClip clip)
    {
        if (clip.Channels is not (1 or 2))
        {
            return $"{clip.Channels} channels; mono or stereo only";
        }
        if (clip.SampleRate is < 8000 or > 48000)
        {
            return $"sample rate {clip.SampleRate} Hz; 8000 to 48000 only";
        }
        if (clip.Pcm16.Length == 0 || clip.Pcm16.Length % (2 * clip.Channels) != 0)
        {
            return $"{clip.Pcm16.Length} bytes is not a whole number of 16-bit frames";
        }
        return null;
    }
}
