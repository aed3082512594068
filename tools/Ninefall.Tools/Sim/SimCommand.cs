using System;
using System.Collections.Generic;
using System.IO;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Sim;

/// <summary>
/// The <c>sim</c> command: a board scenario as one JSON object on standard input, the outcome of
/// its round as one JSON object on standard output. Bad input gets one line on standard error and
/// exit status 2; nothing is written to standard output unless the whole result is ready.
/// </summary>
public sealed class SimCommand
{
    public const string Name = "sim";
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadInput = 2;

    internal static readonly ToolCommand Command = new(
        Name,
        ["< scenario.json"],
        """
        Plays one board scenario, a JSON object on standard input, on a headless board and writes the
        outcome as one JSON object on standard output. It takes no arguments.

        Exit status: 0 played; 1 the scenario could not be played; 2 bad input or a bad command line.
        """,
        (args, io) => RunCommand(args, io));

    private static int RunCommand(IReadOnlyList<string> args, ToolIo io)
    {
        try
        {
            CommandSyntax.None.Parse(args);
        }
        catch (CommandLineException e)
        {
            return ToolCommands.Refuse(Command, e.Message, io);
        }
        return new SimCommand().Run(io.Stdin, io.Stdout, io.Stderr);
    }

    public int Run(TextReader stdin, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(stdin);
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        string output;
        try
        {
            Scenario scenario = ScenarioReader.Read(stdin.ReadToEnd());
            output = ScenarioWriter.Write(ScenarioRunner.Run(scenario));
        }
        catch (ScenarioException e)
        {
            stderr.Write(OneLine("sim: " + e.Message));
            return BadInput;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            stderr.Write(OneLine($"sim: the scenario could not be played: {e.Message}"));
            return Failure;
        }
        stdout.Write(output + "\n");
        return Success;
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ") + "\n";
}
