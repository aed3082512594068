/*
 * Runs one playtest worker process: it sets up a job runner from the command line, then answers
 * jobs until its input closes. Args builds the command line that starts a worker, and Run reads
 * the last four items of it back through Runner. Setup failures end the process with a status,
 * while a job that does not parse only yields a failed result, so one bad line does not cost the
 * jobs after it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using GameMode.LevelGame;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// <c>levels playtest-worker FILE BOT SEED LAST-LEVEL</c>: what the playtest starts on each core.
/// It reads jobs from standard input, a line each (<see cref="PlayJob.ToLine"/>), and answers each
/// with one JSON line (<see cref="JobResult"/>) on standard output, until its input ends.
/// </summary>
internal sealed class PlaytestWorkerCommand
{
    public const string Name = "playtest-worker";

    public static readonly ToolCommand Command = new(
        $"{PlaytestCommand.Group} {Name}", ["FILE BOT SEED LAST-LEVEL"], "", (args, io) => Run(io.Stdin, io.Stdout, io.Stderr, args), Hidden: true);

    /// <summary>
    /// Numbers are written in the invariant culture because Runner parses them that way. The group
    /// and name lead the list; Run expects only the four operands after them.
    /// </summary>
    public static IReadOnlyList<string> Args(string file, string bot, ulong seed, int lastLevel) =>
        [PlaytestCommand.Group, Name, file, bot, seed.ToString(CultureInfo.InvariantCulture), lastLevel.ToString(CultureInfo.InvariantCulture)];

    public static int Run(TextReader stdin, TextWriter stdout, TextWriter stderr, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(stdin);
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        ArgumentNullException.ThrowIfNull(args);
        JobRunner runner;
        try
        {
            runner = Runner(args);
        }
        catch (Exception e) when (e is PlaytestException or FormatException)
        {
            // Line endings inside the message become spaces, so the report stays on one line of
            // standard error.
            stderr.Write($"{PlaytestCommand.Group} {Name}: {e.Message}".ReplaceLineEndings(" ") + "\n");
            return PlaytestCommand.BadInput;
        }
        // Only the end of input gives null here; an empty line is still handed to PlayJob.Parse as
        // a job.
        while (stdin.ReadLine() is { } line)
        {
            JobResult result;
            try
            {
                result = runner.Run(PlayJob.Parse(line));
            }
            catch (FormatException e)
            {
                result = JobResult.Failed(e.Message);
            }
            stdout.Write(result.ToLine() + "\n");
            // Each answer is flushed at once, since a parent that waits for it before sending the
            // next job would otherwise hang on a buffered line.
            stdout.Flush();
        }
        return PlaytestCommand.Success;
    }

    private static JobRunner Runner(IReadOnlyList<string> args)
    {
        if (args.Count != 4 || !PlaytestBots.IsKnown(args[1]))
        {
            throw new FormatException("usage: levels playtest-worker FILE BOT SEED LAST-LEVEL");
        }
        LevelConfigs configs = PlaytestCommand.Load(args[0]);
        // NumberStyles.None accepts digits alone, so "-1", "+1" or " 1" raises a FormatException,
        // which Run reports as bad input.
        ulong seed = ulong.Parse(args[2], NumberStyles.None, CultureInfo.InvariantCulture);
        int lastLevel = int.Parse(args[3], NumberStyles.None, CultureInfo.InvariantCulture);
        return new JobRunner(configs, args[1], seed, lastLevel);
    }
}
