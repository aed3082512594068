namespace Ninefall.Bench;

/// <summary>A replay sink that keeps nothing: what recording costs the game, without a disk's.</summary>
internal sealed class DiscardReplaySink : IReplaySink
{
    public void WriteLine(string line)
    {
    }

    public void Flush()
    {
    }

    public void Close()
    {
    }
}
