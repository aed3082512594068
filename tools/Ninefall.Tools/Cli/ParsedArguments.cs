using System.Collections.Generic;

namespace Ninefall.Tools.Cli;

/// <summary>A command line read by <see cref="CommandSyntax"/>: the options given, in the order given, flags with no value, and the operands.</summary>
internal sealed record ParsedArguments(IReadOnlyDictionary<string, string?> Options, IReadOnlyList<string> Operands)
{
    public bool Has(string name) => Options.ContainsKey(name);

    public string? Value(string name) => Options.GetValueOrDefault(name);
}
