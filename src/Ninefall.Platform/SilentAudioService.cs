using System.Collections.Generic;

namespace Platform;

/// <summary>Audio without a device: sources keep their settings and count their plays, and make no sound.</summary>
public sealed class SilentAudioService : IAudioService
{
    private readonly List<SilentAudioSource> _sources = new();

    public IReadOnlyList<SilentAudioSource> Sources => _sources;

    public IAudioSource CreateSource(string name)
    {
        var source = new SilentAudioSource(name);
        _sources.Add(source);
        return source;
    }
}
