using System;
using System.Threading.Tasks;
using Microsoft.Xna.Framework.Audio;

namespace Ninefall.Desktop.Audio;

internal sealed class MonoGameSoundEffectFactory : ISoundEffectFactory
{
    public static readonly MonoGameSoundEffectFactory Instance = new();

    private Task? _opening;

    private MonoGameSoundEffectFactory()
    {
    }

    /// <summary>
    /// Starts opening the sound device on a worker thread, so that it overlaps the rest of start-up;
    /// <see cref="Initialize"/> waits for it. A failure here is met again, and reported, there.
    /// </summary>
    public void BeginOpening() => _opening ??= Task.Run(SoundEffect.Initialize);

    // MonoGame would open OpenAL on the first sound anyway; opening it here makes a missing device show at start.
    public void Initialize()
    {
        try
        {
            _opening?.Wait();
        }
        catch (AggregateException)
        {
            // Opening again below meets the same failure and reports it.
        }
        SoundEffect.Initialize();
    }

    public SoundEffect Create(byte[] pcm16, int sampleRate, AudioChannels channels) => new(pcm16, sampleRate, channels);
}
