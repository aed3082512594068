/*
 * Binds the two replay commands to the tool's command line. Each ToolCommand carries its usage
 * text and a handler; the handler passes its arguments through Parse, then gives the operands to
 * the class that does the work and returns that class's exit status. Parse reports a bad command
 * line itself, so its callers only have to turn null into a status.
 */
using System;
using System.Collections.Generic;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Replay;

/// <summary>The <c>replay verify</c> and <c>replay show</c> commands as the tool's command line lists them.</summary>
internal static class ReplayCommands
{
    internal static readonly ToolCommand Verify = new(
        $"{ReplayVerifyCommand.Group} {ReplayVerifyCommand.Name}",
        ["FILE..."],
        """
        Plays each replay again headless and prints, per file, whether it agrees with what was
        recorded, and the final score and board as recorded and as re-simulated. A score is only as
        trustworthy as its replay's agreement.

        Exit status: 0 every file agrees; 1 a file departs or has no recorded end; 2 a file cannot be
        read, or a bad command line.
        """,
        RunVerify);

    internal static readonly ToolCommand Show = new(
        $"{ReplayVerifyCommand.Group} {ReplayShowCommand.Name}",
        ["FILE"],
        """
        Prints the game of one replay round by round in the board notation, each round's action and
        score above its board.

        Exit status: 0 shown; 2 the file cannot be read, or a bad command line.
        """,
        RunShow);

    private static int RunVerify(IReadOnlyList<string> args, ToolIo io)
    {
        // An empty list is not null and passes this test; ReplayVerifyCommand.Run is what refuses
        // a call without files.
        if (Parse(Verify, args, int.MaxValue, io) is not { } files)
        {
            return ToolCommands.BadCommandLine;
        }
        // The program's folder and the current folder both serve the search for the level file;
        // replay paths resolve against the current folder only.
        return new ReplayVerifyCommand(AppContext.BaseDirectory, Environment.CurrentDirectory).Run(files, io.Stdout, io.Stderr);
    }

    private static int RunShow(IReadOnlyList<string> args, ToolIo io)
    {
        // The pattern fails both for null, where Parse has already written its message, and for an
        // empty list, where nothing has been said yet. That is why the next line writes a message
        // only when there were no arguments.
        if (Parse(Show, args, 1, io) is not { Count: 1 } files)
        {
            return args.Count == 0 ? ToolCommands.Refuse(Show, "name the replay file to show", io) : ToolCommands.BadCommandLine;
        }
        return new ReplayShowCommand(AppContext.BaseDirectory, Environment.CurrentDirectory).Run(files[0], io.Stdout, io.Stderr);
    }

    /// <summary>
    /// Gives the operands, or null once the refusal has been written to the command's output
    /// streams.
    /// </summary>
    private static IReadOnlyList<string>? Parse(ToolCommand command, IReadOnlyList<string> args, int maxOperands, ToolIo io)
    {
        try
        {
            return new CommandSyntax([], [], maxOperands).Parse(args).Operands;
        }
        catch (CommandLineException e)
        {
            ToolCommands.Refuse(command, e.Message, io);
            return null;
        }
    }
}
