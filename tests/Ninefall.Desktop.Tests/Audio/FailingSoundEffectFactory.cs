/*
 * Throws the exceptions it was given, so a test can choose which step of the sound start-up fails.
 * Without onInitialize, Initialize succeeds, but Create throws in either case.
 */
using System;
using Microsoft.Xna.Framework.Audio;
using Ninefall.Desktop.Audio;

namespace Ninefall.Desktop.Tests.Audio;

/// <summary>Stands for a machine whose sound fails: at start, or when the first sound is made.</summary>
internal sealed class FailingSoundEffectFactory : ISoundEffectFactory
{
    private readonly Exception? _onInitialize;
    private readonly Exception? _onCreate;

    public FailingSoundEffectFactory(Exception? onInitialize = null, Exception? onCreate = null)
    {
        _onInitialize = onInitialize;
        _onCreate = onCreate;
    }

    public int Created { get; private set; }

    public void Initialize()
    {
        if (_onInitialize is not null)
        {
            throw _onInitialize;
        }
    }

    public SoundEffect Create(byte[] pcm16, int sampleRate, AudioChannels channels)
    {
        // Counted before the throw, so Created tells how many times a sound was attempted, though
        // none is ever made.
        Created++;
        throw _onCreate ?? new InvalidOperationException("no sound effect made here");
    }
}
