using System;
using System.Collections.Generic;
using System.Linq;
using Ninefall.Tools.Funnel;
using Ninefall.Tools.Levels;
using Ninefall.Tools.Playtest;
using Ninefall.Tools.Replay;
using Ninefall.Tools.Sim;

namespace Ninefall.Tools.Cli;

/// <summary>
/// Every command of the tool, in the order the usage lists them, and the rules they share: help
/// (<c>--help</c>, <c>-h</c>) and <c>--version</c> anywhere after the command's name print to standard
/// output with exit status 0; the rest is read by the command's <see cref="CommandSyntax"/>. A new
/// command is one more entry here.
/// </summary>
internal static class ToolCommands
{
    public const string ToolName = "Ninefall.Tools";
    public const int BadCommandLine = 2;

    public static readonly IReadOnlyList<ToolCommand> All =
    [
        SimCommand.Command,
        LevelsCheckCommand.Command,
        PlaytestCommand.Command,
        PlaytestWorkerCommand.Command,
        CalibrateCommand.Command,
        FunnelCommand.Command,
        ReplayCommands.Verify,
        ReplayCommands.Show,
    ];

    /// <summary>The version the tool was built as.</summary>
    public static string Version => typeof(ToolCommands).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static string UsageOf(IEnumerable<ToolCommand> commands)
    {
        var lines = new List<string>();
        foreach (ToolCommand command in commands.Where(c => !c.Hidden))
        {
            string head = $"{ToolName} {command.Words} ";
            string indent = new(' ', "usage: ".Length + head.Length);
            lines.Add((lines.Count == 0 ? "usage: " : "       ") + head + command.Synopsis[0]);
            lines.AddRange(command.Synopsis.Skip(1).Select(line => indent + line));
        }
        return string.Join("\n", lines.Select(line => line.TrimEnd()));
    }

    public static int Run(IReadOnlyList<string> args, ToolIo io)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(io);
        if (args.Count == 1 && IsHelp(args[0]))
        {
            io.Stdout.Write(UsageOf(All) + "\n\n" + $"'{ToolName} COMMAND --help' describes a command.\n");
            return 0;
        }
        if (args.Count == 1 && args[0] == "--version")
        {
            io.Stdout.Write($"{ToolName} {Version}\n");
            return 0;
        }
        if (All.FirstOrDefault(c => c.Names(args)) is not { } command)
        {
            io.Stderr.Write(UsageOf(All) + "\n");
            return BadCommandLine;
        }
        List<string> rest = args.Skip(command.Path.Count).ToList();
        List<string> options = rest.TakeWhile(a => a != "--").ToList();
        if (!command.Hidden && options.Any(IsHelp))
        {
            io.Stdout.Write(command.Usage + "\n\n" + command.Help.TrimEnd('\n') + "\n");
            return 0;
        }
        if (!command.Hidden && options.Contains("--version"))
        {
            io.Stdout.Write($"{ToolName} {Version}\n");
            return 0;
        }
        return command.Run(rest, io);
    }

    /// <summary>A bad command line: one line naming the command and the reason, then the command's usage, on standard error.</summary>
    public static int Refuse(ToolCommand command, string reason, ToolIo io)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(io);
        io.Stderr.Write($"{command.Words}: {reason}".ReplaceLineEndings(" ") + "\n" + command.Usage + "\n");
        return BadCommandLine;
    }

    private static bool IsHelp(string arg) => arg is "--help" or "-h";
}
