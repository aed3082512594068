/*
 * Prints a replay as text by stepping a simulation through it and writing the board after each
 * step. Run loads the level file first, then the replay, and stops with the unreadable status if
 * either fails. The simulation holds the position in the game, so the moves of a step are looked
 * up by its round number before it advances. Whether the replay departed is asked only after the
 * last step, which decides the exit status.
 */
using System;
using System.IO;
using System.Linq;
using GameMode.LevelGame;

namespace Ninefall.Tools.Replay;

/// <summary>
/// The <c>replay show FILE</c> command: the game round by round, each round's actions and the board
/// after it in the board notation. Exit status 0 when the whole replay played, 1 when it departs,
/// 2 when it cannot be read.
/// </summary>
public sealed class ReplayShowCommand
{
    public const string Name = "show";

    private readonly string _programDirectory;
    private readonly string _currentDirectory;

    public ReplayShowCommand(string programDirectory, string currentDirectory)
    {
        _programDirectory = programDirectory;
        _currentDirectory = currentDirectory;
    }

    public int Run(string file, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        LevelConfigs? levels = ReplayLevels.Load(_programDirectory, _currentDirectory, out string? problem);
        if (levels is null)
        {
            stderr.Write($"replay show: {problem}\n");
            return ReplayVerifyCommand.Unreadable;
        }
        ReplayFile replay;
        try
        {
            // A relative path is resolved against the folder given to the constructor, not the
            // process's own.
            replay = ReplayReader.ReadFile(Path.GetFullPath(file, _currentDirectory));
        }
        catch (ReplayFileException e)
        {
            stderr.Write(e.Message + "\n");
            return ReplayVerifyCommand.Unreadable;
        }
        ReplayHeader header = replay.Header;
        // Levels and rounds count from 0 inside and from 1 in the output, so level 0 prints as
        // "level 1".
        stdout.Write($"{replay.Name}: {header.Mode}, level {header.Level + 1}, game {header.Game}, {replay.Rounds.Count} rounds, colours {string.Join(' ', header.Colors)}\n");
        var simulation = ReplaySimulation.Start(replay, levels);
        WriteBoard(stdout, "start", simulation);
        while (!simulation.IsFinished)
        {
            // Taken before Step so that the moves and the title speak of the same round. With 3
            // recorded rounds, 0 to 2 print as "round 1" to "round 3", and index 3 stands for the
            // moves made before the recorded end.
            int round = simulation.Round;
            string moves = round < replay.Rounds.Count ? Moves(replay.Rounds[round].Moves) : Moves(replay.End!.Moves);
            simulation.Step();
            string title = round < replay.Rounds.Count ? $"round {round + 1}" : $"end ({replay.End!.Why})";
            // A round without moves is shown as "drop", as the block row was left as it lay.
            WriteBoard(stdout, $"{title}: {(moves.Length == 0 ? "drop" : moves)}", simulation);
        }
        // The boards up to this point are already printed, so the departure line comes after them.
        if (simulation.Departure is { } departure)
        {
            stdout.Write($"{replay.Name}:{departure.Line}: departs at round {departure.Round + 1}: {departure.Message}\n");
            return ReplayVerifyCommand.Departs;
        }
        return ReplayVerifyCommand.Agrees;
    }

    /// <summary>
    /// A positive Dir reads as right, anything else as left; a kind not named here falls through to
    /// "next level".
    /// </summary>
    private static string Moves(System.Collections.Generic.IReadOnlyList<ReplayMove> moves) =>
        string.Join(", ", moves.Select(m => m.Kind switch
        {
            ReplayMoveKind.Slide => $"slide {m.Column} {(m.Dir > 0 ? "right" : "left")}",
            ReplayMoveKind.Tool => $"tool {m.Tool}",
            ReplayMoveKind.Revive => "revive",
            _ => "next level",
        }));

    private static void WriteBoard(TextWriter stdout, string title, ReplaySimulation simulation)
    {
        stdout.Write($"{title} (score {simulation.Score})\n");
        foreach (string row in simulation.Board)
        {
            stdout.Write("  " + row + "\n");
        }
    }
}
