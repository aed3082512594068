using System;
using Microsoft.Xna.Framework.Audio;
using Platform;

namespace Ninefall.Desktop.Audio;

/// <summary>
/// One voice. Play restarts the clip from its start and cuts off whatever this source was playing; giving the
/// source another clip stops the old one. Volume reaches a playing sound at once; Loop is taken when Play starts
/// the clip (MonoGame applies looping only then).
/// </summary>
internal sealed class MonoGameAudioSource : IAudioSource
{
    private readonly MonoGameAudioService _service;
    private AudioClip? _clip;
    private float _volume = 1f;
    private SoundEffectInstance? _instance;
    private AudioClip? _instanceClip;

    public MonoGameAudioSource(string name, MonoGameAudioService service)
    {
        Name = name;
        _service = service;
    }

    public string Name { get; }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(value, _clip))
            {
                _clip = value;
                Release();
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_instance is null || _service.IsSilent)
            {
                return;
            }
            try
            {
                _instance.Volume = _volume;
            }
            catch (Exception e)
            {
                _service.GoSilent(e);
            }
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (_instance is null || _service.IsSilent)
            {
                return false;
            }
            try
            {
                return _instance.State == SoundState.Playing;
            }
            catch (Exception e)
            {
                _service.GoSilent(e);
                return false;
            }
        }
    }

    /// <summary>The instance playing this source's clip, for tests.</summary>
    internal SoundEffectInstance? Instance => _instance;

    public void Play()
    {
        if (_clip is null)
        {
            Stop();
            return;
        }
        if (_service.IsSilent)
        {
            return;
        }
        try
        {
            if (_instance is null || !ReferenceEquals(_instanceClip, _clip))
            {
                Release();
                if (_service.EffectFor(_clip) is not { } effect)
                {
                    return;
                }
                _instance = effect.CreateInstance();
                _instanceClip = _clip;
            }
            _instance.Stop();
            _instance.IsLooped = Loop;
            _instance.Volume = _volume;
            _instance.Play();
        }
        catch (Exception e)
        {
            _service.GoSilent(e);
        }
    }

    public void Stop()
    {
        if (_instance is null || _service.IsSilent)
        {
            return;
        }
        try
        {
            _instance.Stop();
        }
        catch (Exception e)
        {
            _service.GoSilent(e);
        }
    }

    /// <summary>Stops and lets go of the instance; never throws, since it also runs after the device failed.</summary>
    internal void Release()
    {
        var instance = _instance;
        _instance = null;
        _instanceClip = null;
        if (instance is null)
        {
            return;
        }
        try
        {
            instance.Stop();
            instance.Dispose();
        }
        catch (Exception)
        {
            // The device is already failing; the service has said so once.
        }
    }
}
