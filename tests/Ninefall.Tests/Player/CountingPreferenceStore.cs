using Platform;

namespace Ninefall.Tests.Player;

/// <summary>An in-memory store that counts its writes, to tell "nothing stored" from "stored the same".</summary>
internal sealed class CountingPreferenceStore : MemoryPreferenceStore
{
    public int Writes { get; private set; }

    protected override void OnChanged() => Writes++;
}
