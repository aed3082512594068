using System.Collections.Generic;

namespace Platform;

public sealed class SilentAudioSource : IAudioSource
{
    private float _volume = 1f;
    private readonly List<string> _played = new();

    public SilentAudioSource(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The address of every clip played, in order (an empty text for a play without a clip).</summary>
    public IReadOnlyList<string> Played => _played;

    public void Play()
    {
        _played.Add(Clip?.Address ?? "");
        IsPlaying = Clip is not null;
    }

    public void Stop() => IsPlaying = false;
}
