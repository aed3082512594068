using System.Collections.Generic;

namespace Platform;

/// <summary>Keeps every line, for tests and the headless host.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogLine> _lines = new();

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string line) => _lines.Add(new LogLine(LogLevel.Info, line));

    public void Error(string line) => _lines.Add(new LogLine(LogLevel.Error, line));

    public void Clear() => _lines.Clear();
}
