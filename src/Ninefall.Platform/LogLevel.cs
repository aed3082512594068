/*
 * Records which sink method, Info or Error, received a line that MemoryLogSink keeps.
 */
namespace Platform;

public enum LogLevel
{
    Info,
    Error,
}
