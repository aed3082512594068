using System;
using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Tools.Cli;

/// <summary>
/// The rules every command of the tool reads its arguments by: options start with <c>--</c> and may
/// be anywhere; an option with a value takes the next argument or the text after <c>=</c>; each
/// option may be given once; a flag takes no value; anything else is an operand, up to
/// <paramref name="MaxOperands"/> of them; after <c>--</c> everything is an operand. A parser of our
/// own rather than a library's: those take a repeated flag silently and word their refusals their own
/// way, and scripts and the README rely on the tool's messages.
/// </summary>
internal sealed record CommandSyntax(IReadOnlyList<string> Valued, IReadOnlyList<string> Flags, int MaxOperands = 0)
{
    public static readonly CommandSyntax None = new([], []);

    public ParsedArguments Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new Dictionary<string, string?>(StringComparer.Ordinal);
        var operands = new List<string>();
        bool onlyOperands = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (onlyOperands || !arg.StartsWith("--", StringComparison.Ordinal))
            {
                if (operands.Count >= MaxOperands)
                {
                    throw new CommandLineException($"unknown argument '{arg}'");
                }
                operands.Add(arg);
                continue;
            }
            if (arg == "--")
            {
                onlyOperands = true;
                continue;
            }
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            string name = equals < 0 ? arg : arg[..equals];
            bool valued = Valued.Contains(name, StringComparer.Ordinal);
            if (!valued && !Flags.Contains(name, StringComparer.Ordinal))
            {
                throw new CommandLineException($"unknown argument '{arg}'");
            }
            if (options.ContainsKey(name))
            {
                throw new CommandLineException($"{name} is given twice");
            }
            if (!valued)
            {
                options[name] = equals < 0 ? null : throw new CommandLineException($"{name} takes no value");
                continue;
            }
            if (equals >= 0)
            {
                options[name] = arg[(equals + 1)..];
                continue;
            }
            if (i + 1 >= args.Count)
            {
                throw new CommandLineException($"{name} needs a value");
            }
            options[name] = args[++i];
        }
        return new ParsedArguments(options, operands);
    }
}
