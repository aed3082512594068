using System;

namespace Ninefall.Tools.Cli;

/// <summary>A command line that breaks the tool's rules; the message says which argument and why, on one line.</summary>
internal sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
