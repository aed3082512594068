namespace Platform;

/// <summary>A sound loaded by address: the file it came from and its decoded 16-bit PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string address, string path, byte[] pcm16, int sampleRate, int channels)
    {
        Address = address;
        Path = path;
        Pcm16 = pcm16;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Address { get; }
    public string Path { get; }
    public byte[] Pcm16 { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    public double DurationSeconds => Pcm16.Length / 2.0 / Channels / SampleRate;

    /// <summary>Whatever the audio back end made of this clip (a sound effect), kept with the clip.</summary>
    public object? BackendHandle { get; set; }
}
