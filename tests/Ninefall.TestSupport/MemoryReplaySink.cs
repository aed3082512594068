using System.Collections.Generic;

namespace Ninefall.TestSupport;

/// <summary>Keeps a recorded game's lines in memory, as the desktop's file would hold them.</summary>
public sealed class MemoryReplaySink : IReplaySink
{
    public List<string> Lines { get; } = new();

    public bool Closed { get; private set; }

    public void WriteLine(string line) => Lines.Add(line);

    public void Flush()
    {
    }

    public void Close() => Closed = true;

    /// <summary>The file's text: one line each, each ended.</summary>
    public string Text => string.Concat(Lines.ConvertAll(line => line + "\n"));
}
