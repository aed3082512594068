using System.IO;

namespace Ninefall.Tools.Cli;

/// <summary>The standard streams a command runs with; <paramref name="StderrIsTerminal"/> when someone watches standard error.</summary>
internal sealed record ToolIo(TextReader Stdin, TextWriter Stdout, TextWriter Stderr, bool StderrIsTerminal);
