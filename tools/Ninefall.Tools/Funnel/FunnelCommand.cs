/*
 * Runs the funnel report from command line to exit status. Run checks the options first, then
 * feeds each named file to one FunnelReader, whose tally gathers the players' events across the
 * files. Only when every file has been read does FunnelReport write to standard output, and
 * FunnelChart draws from the same tally if a chart was asked for. Notes and errors go to standard
 * error, so a csv or json report can be piped on unmixed.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Ninefall.Tools.Chart;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Funnel;

/// <summary>
/// <c>levels funnel FILE...</c>: how real players went through the levels, from the game's
/// analytics files of one player or many. The files are streamed line by line, so their size
/// does not matter; lines that cannot be read are counted and reported once on standard error.
/// </summary>
internal static class FunnelCommand
{
    public const string Group = "levels";
    public const string Name = "funnel";

    internal static readonly ToolCommand Command = new(
        $"{Group} {Name}",
        ["[--format table|csv|json] [--chart FILE.png [--bots PLAYTEST.json]] FILE..."],
        """
        Reads the game's analytics/events.jsonl files (one player's or many players', any number of
        files) and reports per level, numbered from 1 as the game shows them: the players who reached
        it, those who passed it, the pass rate on a first attempt, the attempts a pass took (median
        and 90th percentile), the players whose play stopped at it (it is the last level they reached)
        and the level tools used per attempt. Players are told apart by the user id of each line.

          --format F          table (default), csv or json, on standard output
          --chart FILE.png    draw the players' first-attempt pass rate and the players who reached each level
          --bots PLAYTEST.json  with --chart: the bots' pass rate beside it, from levels playtest --format json

        Lines cut short or not JSON, and level events without the properties the funnel needs (as
        older versions of the game send them), are passed over and counted in one line on standard
        error.

        Exit status: 0 reported; 2 a file cannot be read, a chart cannot be written, or a bad command line.
        """,
        Run);

    /// <summary>
    /// The options Run looks up by name must be listed here; the number of files is left open.
    /// </summary>
    private static readonly CommandSyntax Syntax = new(["--format", "--chart", "--bots"], [], int.MaxValue);

    private static int Run(IReadOnlyList<string> args, ToolIo io)
    {
        ParsedArguments parsed;
        try
        {
            parsed = Syntax.Parse(args);
        }
        catch (CommandLineException e)
        {
            return ToolCommands.Refuse(Command, e.Message, io);
        }
        string format = parsed.Value("--format") ?? "table";
        // The match is exact, so "CSV" is refused. The switch that writes the report relies on
        // this check, since it treats whatever is neither csv nor json as a table.
        if (format is not ("table" or "csv" or "json"))
        {
            return ToolCommands.Refuse(Command, $"--format takes table, csv or json, not '{format}'", io);
        }
        string? chart = parsed.Value("--chart");
        if (parsed.Has("--bots") && chart is null)
        {
            return ToolCommands.Refuse(Command, "--bots goes with --chart", io);
        }
        IReadOnlyDictionary<int, double>? bots = null;
        // Read runs only when --bots was given, so a null table means failure here but simply "no
        // bots" further down. The playtest is read before the events files, so a bad one is
        // reported without waiting for them.
        if (parsed.Value("--bots") is { } botsFile && (bots = BotPassRates.Read(botsFile, out string? botsProblem)) is null)
        {
            io.Stderr.Write($"{Command.Words}: {botsFile} cannot be read as a playtest's results: {botsProblem}\n");
            return ToolCommands.BadCommandLine;
        }
        if (parsed.Operands.Count == 0)
        {
            return ToolCommands.Refuse(Command, "name the events files to read", io);
        }
        // One reader serves all files, so a player whose events are spread over several is still
        // counted once. The order of the files matters: the tally judges a first attempt by the
        // first end it sees. If a file with attempt 2 of a level comes before the one with attempt
        // 1, that player is left out of the level's first attempts.
        var reader = new FunnelReader();
        foreach (string file in parsed.Operands)
        {
            if (Directory.Exists(file))
            {
                io.Stderr.Write($"{Command.Words}: {file} is a folder, not an events file\n");
                return ToolCommands.BadCommandLine;
            }
            try
            {
                // A failure in any file ends the run before the report is written, so standard
                // output stays empty rather than holding figures from some of the files.
                reader.Read(file, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // Line endings are replaced before the final newline is added; the other way round
                // would lose that newline too.
                io.Stderr.Write($"{Command.Words}: {file} cannot be read: {e.Message}".ReplaceLineEndings(" ") + "\n");
                return ToolCommands.BadCommandLine;
            }
        }
        // Lines passed over do not change the exit status: the report still follows and the run
        // can end with 0.
        if (reader.Unreadable > 0)
        {
            io.Stderr.Write($"{Command.Words}: {reader.Unreadable} lines passed over, cut short or not JSON (the first at {reader.FirstUnreadable})\n");
        }
        if (reader.Incomplete > 0)
        {
            io.Stderr.Write($"{Command.Words}: {reader.Incomplete} level events passed over, without the level or its result (the first at {reader.FirstIncomplete})\n");
        }
        io.Stdout.Write(format switch
        {
            "csv" => FunnelReport.Csv(reader),
            "json" => FunnelReport.Json(reader),
            _ => FunnelReport.Table(reader, parsed.Operands.Count),
        });
        if (chart is not null)
        {
            try
            {
                // The levels carry the tally's numbers, which start at 0, while the bots' rates
                // are keyed from 1. The report is already on standard output by now, so a chart
                // that cannot be written gives a failing status after a complete report.
                FunnelChart.Draw(chart, reader.Tally.Levels(), bots);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                io.Stderr.Write($"{Command.Words}: the chart cannot be written to {chart}: {e.Message}".ReplaceLineEndings(" ") + "\n");
                return ToolCommands.BadCommandLine;
            }
            io.Stderr.Write($"chart: {chart}\n");
        }
        return 0;
    }
}
