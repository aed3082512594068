using Microsoft.Xna.Framework.Audio;

namespace Ninefall.Desktop.Audio;

/// <summary>Where the audio service gets its MonoGame objects; tests put a failing one in to stand for a machine without sound.</summary>
internal interface ISoundEffectFactory
{
    /// <summary>Opens the sound device; throws when there is none.</summary>
    void Initialize();

    SoundEffect Create(byte[] pcm16, int sampleRate, AudioChannels channels);
}
