using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using GameMode.LevelGame;
using Ninefall.Tools.Chart;
using Ninefall.Tools.Cli;
using Ninefall.Tools.Levels;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The <c>levels playtest</c> command: a bot plays each chosen level of a level file a number of
/// times, each play from an empty board, and a table of how it went is written on standard output;
/// with <c>--campaign</c> it also plays the set in order as a player would, a number of times, and
/// writes a second table; with <c>--chart</c> it draws both. The plays are shared among worker
/// processes, one a core, and the same seed always gives the same output whatever their number.
/// A bad command line gets one line on standard error, the usage, and exit status 2; a level file
/// the game cannot read gets the checker's problems, each with its place, and exit status 1.
/// </summary>
public sealed class PlaytestCommand
{
    public const string Group = "levels";
    public const string Name = "playtest";
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadInput = 2;

    /// <summary>Plays of one level handed to a worker at a time: enough to outweigh the hand-over, few enough to share out evenly.</summary>
    public const int RunsPerJob = 8;

    public static string Usage => Command.Usage;

    internal static readonly ToolCommand Command = new(
        $"{Group} {Name}",
        [
            "[--levels A-B] [--runs N | --until-width W] [--seed S] [--bot greedy|random|skill:LEVEL] [--file F]",
            "[--workers N] [--campaign] [--chart FILE.png] [--chart-size WxH] [--format table|csv|json] [--targets T]",
            "[--fewest] [--fewest-budget N]",
        ],
        """
        Lets a bot play each level of a level file many times, each play from an empty board, and writes
        how it went: a line a level with its pass rate and the rate's 95 % (Wilson) interval.

          --levels A-B       the levels to play, numbered from 1 as the game shows them (default all)
          --runs N           plays of each level (default 10)
          --until-width W    instead of --runs: play each level until its interval is at most W wide (0.02 to 1)
          --seed S           the seed (default 1)
          --bot NAME         greedy, random, or skill:weak, skill:typical, skill:strong (default greedy)
          --file F           the level file (default assets/Config/level_config.json, looked for upwards)
          --workers N        worker processes (default every core; 1 plays in this process)
          --campaign         also play the whole set in order as a player meets it, --runs times
          --chart FILE.png   draw the difficulty curve, with the intervals and the target bands
          --chart-size WxH   the chart's size in pixels (default 1600x900)
          --format F         table (default), csv or json, on standard output
          --targets T        a file of target pass-rate bands; levels outside theirs are listed
          --fewest           also search for the fewest rounds each level can be passed in
          --fewest-budget N  modelled drops the search may make a level (default 200000; implies --fewest)

        Exit status: 0 written; 1 the level file has problems (listed as levels check lists them) or a
        play could not be finished; 2 a bad command line or targets file, or a chart that cannot be written.
        """,
        (args, io) => new PlaytestCommand(io.StderrIsTerminal).Run(io.Stdin, io.Stdout, io.Stderr, args));

    /// <summary>Where the shipped level file lies in the repository; looked for from the working folder upwards.</summary>
    public const string ShippedFile = "assets/Config/level_config.json";

    private readonly bool _showProgress;

    /// <param name="showProgress">Keep a progress line on standard error: someone watches it.</param>
    public PlaytestCommand(bool showProgress = false)
    {
        _showProgress = showProgress;
    }

    public int Run(TextReader stdin, TextWriter stdout, TextWriter stderr, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        PlaytestOptions options;
        string file;
        LevelConfigs configs;
        (int First, int Last) range;
        PlaytestTargets? targets;
        try
        {
            options = PlaytestOptions.Parse(args);
            file = Path.GetFullPath(options.File ?? FindShippedFile());
            if (Load(file, options.File ?? ShippedFile, stderr) is not { } loaded)
            {
                return LevelsCheckCommand.ProblemsFound;
            }
            configs = loaded;
            range = options.Range(configs.LevelCount);
            targets = options.Targets is { } targetsFile ? PlaytestTargets.Load(targetsFile, configs.LevelCount) : null;
        }
        catch (PlaytestException e)
        {
            stderr.Write(OneLine($"{Group} {Name}: {e.Message}") + Usage + "\n");
            return BadInput;
        }

        PlaytestResults results;
        try
        {
            results = PlaytestPlays.Play(configs, file, range, options, _showProgress ? stderr : null);
            if (options.Fewest)
            {
                results = WithFewest(results, configs, options);
            }
        }
        catch (PlayFailedException e)
        {
            stderr.Write(OneLine($"{Group} {Name}: {e.Message}"));
            return Failure;
        }
        stdout.Write(options.Format switch
        {
            "csv" => PlaytestReport.Csv(results, targets),
            "json" => PlaytestReport.Json(results, targets, options),
            _ => Tables(results, targets, range, options),
        });
        if (options.Chart is { } chart)
        {
            return DrawChart(chart, configs, results, targets, options, options.Format == PlaytestOptions.TableFormat ? stdout : stderr, stderr);
        }
        return Success;
    }

    private static string Tables(PlaytestResults results, PlaytestTargets? targets, (int First, int Last) range, PlaytestOptions options)
    {
        var text = new StringBuilder();
        text.Append(string.Create(CultureInfo.InvariantCulture, $"{options.Bot} bot, {options.RunsText}, seed {options.Seed}\n"));
        text.Append(PlaytestTable.Write(results.Levels));
        if (options.Campaign)
        {
            text.Append(string.Create(CultureInfo.InvariantCulture, $"\ncampaign: levels 1-{range.Last + 1} in order from a new player, {options.Runs} times\n"));
            text.Append(PlaytestTable.Write(results.Campaign));
        }
        if (targets is not null)
        {
            IReadOnlyList<(LevelSummary Level, TargetBand Band)> outside = targets.Outside(results.Levels);
            text.Append(outside.Count == 0
                ? "\nevery level with a target band passes within it\n"
                : $"\n{(outside.Count == 1 ? "1 level" : $"{outside.Count} levels")} outside the target band:\n" + PlaytestTable.WriteOutside(outside));
        }
        return text.ToString();
    }

    /// <summary>Each level's fewest rounds, searched in this process after the plays, one level after another.</summary>
    private static PlaytestResults WithFewest(PlaytestResults results, LevelConfigs configs, PlaytestOptions options)
    {
        var session = new LevelSession(configs);
        var levels = new List<LevelSummary>(results.Levels.Count);
        foreach (LevelSummary level in results.Levels)
        {
            try
            {
                levels.Add(level with { Fewest = FewestRoundsEstimate.For(session, level.Level - 1, options.Seed, options.FewestBudget) });
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                throw new PlayFailedException($"level {level.Level}: the fewest rounds could not be searched for: {e.Message}");
            }
        }
        return results with { Levels = levels };
    }

    /// <summary>The plays of one level, each with a seed of its own.</summary>
    internal static List<LevelRun> Play(LevelConfigs configs, int level, PlaytestOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var player = new LevelPlayer(configs, options.Bot, options.Seed);
        var runs = new List<LevelRun>(Math.Min(options.Runs, 1024));
        for (int run = 0; run < options.Runs; run++)
        {
            runs.Add(player.Play(level, run));
        }
        return runs;
    }

    /// <summary>Every job of the playtest, in a fixed order: the levels' plays in batches, then the campaigns.</summary>
    internal static List<PlayJob> Jobs((int First, int Last) range, PlaytestOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var jobs = new List<PlayJob>();
        for (int level = range.First; level <= range.Last; level++)
        {
            for (int run = 0; run < options.Runs; run += RunsPerJob)
            {
                jobs.Add(new PlayJob(level, run, Math.Min(RunsPerJob, options.Runs - run)));
            }
        }
        for (int run = 0; options.Campaign && run < options.Runs; run++)
        {
            jobs.Add(PlayJob.Campaign(run));
        }
        return jobs;
    }

    private static int DrawChart(string chart, LevelConfigs configs, PlaytestResults results, PlaytestTargets? targets, PlaytestOptions options, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            DifficultyChart.Draw(chart, configs, results, targets, options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.Write(OneLine($"{Group} {Name}: cannot write the chart {chart}: {e.Message}"));
            return BadInput;
        }
        stdout.Write($"chart: {chart}\n");
        return Success;
    }

    internal static LevelConfigs Load(string path) =>
        Load(path, path, TextWriter.Null) ?? throw new PlaytestException($"{path} is not a level file");

    /// <summary>
    /// The level file as the game reads it; null when the game cannot read it, after the checker's
    /// problems with their places went to <paramref name="stderr"/> as <c>levels check</c> writes them.
    /// </summary>
    private static LevelConfigs? Load(string path, string shown, TextWriter stderr)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new PlaytestException($"cannot read the level file {path}: {e.Message}");
        }
        try
        {
            LevelConfigs configs = LevelConfigLoader.Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
            // The game's reader already refuses a null level; a file without a list is no level file either.
            if (configs.Levels is not null)
            {
                return configs;
            }
        }
        catch (JsonException)
        {
        }
        IReadOnlyList<JsonProblem> problems = LevelFileChecker.Check(bytes).Problems;
        foreach (JsonProblem problem in problems)
        {
            stderr.Write(OneLine(problem.Format(shown)));
        }
        string count = problems.Count == 1 ? "1 problem" : $"{problems.Count} problems";
        stderr.Write(OneLine($"{Group} {Name}: {shown} is not a level file the game can play ({count}, as levels check gives them)"));
        return null;
    }

    internal static string FindShippedFile()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, ShippedFile);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new PlaytestException($"no {ShippedFile} in this folder or above it; give the level file with --file");
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ") + "\n";
}
