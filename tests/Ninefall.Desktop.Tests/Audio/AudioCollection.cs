namespace Ninefall.Desktop.Tests.Audio;

/// <summary>OpenAL is one device per process; its tests take turns.</summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioCollection
{
    public const string Name = "Audio";
}
