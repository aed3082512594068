namespace Platform;

/// <summary>Plays clips on named sources. Without a sound device every call is silent, never an error.</summary>
public interface IAudioService
{
    IAudioSource CreateSource(string name);
}

/// <summary>One voice: one clip at a time; playing again restarts it from the beginning.</summary>
public interface IAudioSource
{
    string Name { get; }
    AudioClip? Clip { get; set; }
    /// <summary>0..1; values outside are clamped.</summary>
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
}
