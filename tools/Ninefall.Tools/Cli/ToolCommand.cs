using System;
using System.Collections.Generic;
using System.Linq;

namespace Ninefall.Tools.Cli;

/// <summary>
/// One command of the tool: the words that name it (<c>levels check</c>), its synopsis lines as the
/// usage shows them, the help text under them, and what runs it with the arguments after its name.
/// A hidden command (one the tool starts itself) is left out of the usage and gets no help.
/// </summary>
internal sealed record ToolCommand(string Words, IReadOnlyList<string> Synopsis, string Help, Func<IReadOnlyList<string>, ToolIo, int> Run, bool Hidden = false)
{
    public IReadOnlyList<string> Path => Words.Split(' ');

    /// <summary>"usage: Ninefall.Tools …", a line a synopsis line, the later ones lined up under the first.</summary>
    public string Usage => ToolCommands.UsageOf([this]);

    public bool Names(IReadOnlyList<string> args) => args.Count >= Path.Count && Path.Select((word, i) => args[i] == word).All(match => match);
}
