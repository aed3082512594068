using System;
using Platform;

namespace Ninefall.PrefsWriter;

/// <summary>Anything the store logs reaches the test through standard error.</summary>
internal sealed class StandardErrorLog : ILogSink
{
    public void Info(string line) => Console.Error.WriteLine("INFO " + line);

    public void Error(string line) => Console.Error.WriteLine("ERROR " + line);
}
