/*
 * Loads a shipped sound by bare name from the repository's Audio assets.
 */
using Ninefall.TestAssets;
using Platform;

namespace Ninefall.Desktop.Tests.Audio;

internal static class ShippedSounds
{
    public static AudioClip Load(string name) => WavFile.Load("Audio/" + name, RepoPaths.Asset("Audio", name + ".wav"));
}
