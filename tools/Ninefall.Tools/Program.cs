using System;
using System.Collections.Generic;
using System.IO;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools;

public static class Program
{
    public static string Usage => ToolCommands.UsageOf(ToolCommands.All);

    /// <summary>
    /// Progress depends on standard error alone, so redirecting standard output does not turn it
    /// off.
    /// </summary>
    public static int Main(string[] args) => Run(args, Console.In, Console.Out, Console.Error, stderrIsTerminal: !Console.IsErrorRedirected);

    /// <summary>
    /// Dispatches on the command name; exit status 2 for a missing or unknown command.
    /// <paramref name="stderrIsTerminal"/>: someone watches standard error, so long runs show their progress there.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextReader stdin, TextWriter stdout, TextWriter stderr, bool stderrIsTerminal = false)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(stderr);
        return ToolCommands.Run(args, new ToolIo(stdin, stdout, stderr, stderrIsTerminal));
    }
}
