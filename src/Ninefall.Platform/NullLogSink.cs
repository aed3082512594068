/*
 * Discards every line, so Services.Log can be called before a host sets a sink.
 */
namespace Platform;

public sealed class NullLogSink : ILogSink
{
    public static readonly NullLogSink Instance = new();

    public void Info(string line)
    {
    }

    public void Error(string line)
    {
    }
}
