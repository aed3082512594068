using Microsoft.Xna.Framework.Audio;

namespace Ninefall.Desktop.Audio;

internal sealed class MonoGameSoundEffectFactory : ISoundEffectFactory
{
    public static readonly MonoGameSoundEffectFactory Instance = new();

    private MonoGameSoundEffectFactory()
    {
    }

    // MonoGame would open OpenAL on the first sound anyway; opening it here makes a missing device show at start.
    public void Initialize() => SoundEffect.Initialize();

    public SoundEffect Create(byte[] pcm16, int sampleRate, AudioChannels channels) => new(pcm16, sampleRate, channels);
}
