using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Ninefall.Tools.Levels;
using Ninefall.Tools.Playtest;
using Ninefall.Tools.Replay;
using Ninefall.Tools.Sim;

namespace Ninefall.Tools;

public static class Program
{
    public const string Usage = "usage: Ninefall.Tools sim < scenario.json\n"
        + "       Ninefall.Tools levels check [FILE]\n"
        + "       Ninefall.Tools levels playtest [--levels A-B] [--runs N] [--seed S] [--bot greedy|random] [--file F]\n"
        + "                                      [--workers N] [--campaign] [--chart FILE.png] [--chart-size WxH]\n"
        + "       Ninefall.Tools replay verify FILE...\n"
        + "       Ninefall.Tools replay show FILE";

    public static int Main(string[] args) => Run(args, Console.In, Console.Out, Console.Error, stderrIsTerminal: !Console.IsErrorRedirected);

    /// <summary>
    /// Dispatches on the command name; exit status 2 for a missing or unknown command.
    /// <paramref name="stderrIsTerminal"/>: someone watches standard error, so long runs show their progress there.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextReader stdin, TextWriter stdout, TextWriter stderr, bool stderrIsTerminal = false)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(stderr);
        if (args.Count == 1 && args[0] == SimCommand.Name)
        {
            return new SimCommand().Run(stdin, stdout, stderr);
        }
        if (args.Count is 2 or 3 && args[0] == LevelsCheckCommand.Group && args[1] == LevelsCheckCommand.Name)
        {
            string? file = args.Count == 3 ? args[2] : null;
            return new LevelsCheckCommand(file, AppContext.BaseDirectory, Environment.CurrentDirectory).Run(stdout, stderr);
        }
        if (args.Count >= 2 && args[0] == PlaytestCommand.Group && args[1] == PlaytestCommand.Name)
        {
            return new PlaytestCommand(stderrIsTerminal).Run(stdin, stdout, stderr, args.Skip(2).ToList());
        }
        if (args.Count >= 2 && args[0] == PlaytestCommand.Group && args[1] == PlaytestWorkerCommand.Name)
        {
            return PlaytestWorkerCommand.Run(stdin, stdout, stderr, args.Skip(2).ToList());
        }
        if (args.Count >= 2 && args[0] == ReplayVerifyCommand.Group && args[1] == ReplayVerifyCommand.Name)
        {
            return new ReplayVerifyCommand(AppContext.BaseDirectory, Environment.CurrentDirectory).Run(args.Skip(2).ToList(), stdout, stderr);
        }
        if (args.Count == 3 && args[0] == ReplayVerifyCommand.Group && args[1] == ReplayShowCommand.Name)
        {
            return new ReplayShowCommand(AppContext.BaseDirectory, Environment.CurrentDirectory).Run(args[2], stdout, stderr);
        }
        stderr.Write(Usage + "\n");
        return SimCommand.BadInput;
    }
}
