/*
 * Pairs a logged text with its level, so MemoryLogSink's single list keeps Info and Error lines in
 * call order.
 */
namespace Platform;

public readonly record struct LogLine(LogLevel Level, string Text);
