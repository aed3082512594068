using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using GameMode.LevelGame;
using Ninefall.Tools.Chart;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The <c>levels playtest</c> command: a bot plays each chosen level of a level file a number of
/// times, each play from an empty board, and a table of how it went is written on standard output;
/// with <c>--campaign</c> it also plays the set in order as a player would, a number of times, and
/// writes a second table; with <c>--chart</c> it draws both. The plays are shared among worker
/// processes, one a core, and the same seed always gives the same output whatever their number.
/// A bad command line or level file gets one line on standard error, the usage, and exit status 2.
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

    public const string Usage = "usage: Ninefall.Tools levels playtest [--levels A-B] [--runs N] [--seed S] [--bot greedy|random] [--file F]\n"
        + "                                      [--workers N] [--campaign] [--chart FILE.png] [--chart-size WxH]";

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
        try
        {
            options = PlaytestOptions.Parse(args);
            file = Path.GetFullPath(options.File ?? FindShippedFile());
            configs = Load(file);
            range = options.Range(configs.LevelCount);
        }
        catch (PlaytestException e)
        {
            stderr.Write(OneLine($"{Group} {Name}: {e.Message}") + Usage + "\n");
            return BadInput;
        }

        PlaytestResults results;
        try
        {
            results = Play(configs, file, range, options, _showProgress ? stderr : null);
        }
        catch (PlayFailedException e)
        {
            stderr.Write(OneLine($"{Group} {Name}: {e.Message}"));
            return Failure;
        }
        stdout.Write(string.Create(CultureInfo.InvariantCulture, $"{options.Bot} bot, {options.Runs} runs a level, seed {options.Seed}\n"));
        stdout.Write(PlaytestTable.Write(results.Levels));
        if (options.Campaign)
        {
            stdout.Write(string.Create(CultureInfo.InvariantCulture, $"\ncampaign: levels 1-{range.Last + 1} in order from a new player, {options.Runs} times\n"));
            stdout.Write(PlaytestTable.Write(results.Campaign));
        }
        if (options.Chart is { } chart)
        {
            return DrawChart(chart, configs, results, options, stdout, stderr);
        }
        return Success;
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

    private static PlaytestResults Play(LevelConfigs configs, string file, (int First, int Last) range, PlaytestOptions options, TextWriter? progressTo)
    {
        List<PlayJob> jobs = Jobs(range, options);
        int levels = range.Last - range.First + 1;
        var progress = new PlaytestProgress(progressTo, Enumerable.Repeat(options.Runs, levels).ToArray(), options.Campaign ? options.Runs : 0, range.Last + 1);
        void Done(PlayJob job, JobResult result) => progress.Done(job, job.Level - range.First, result.Rounds);
        int workers = Math.Min(options.Workers ?? Environment.ProcessorCount, jobs.Count);
        try
        {
            JobResult[] done = workers <= 1
                ? JobScheduler.InProcess(jobs, new JobRunner(configs, options.Bot, options.Seed, range.Last), Done)
                : JobScheduler.InWorkers(jobs, workers, PlaytestWorkerCommand.Args(file, options.Bot, options.Seed, range.Last), Done);
            return PlaytestResults.Of(configs, range, jobs, done);
        }
        finally
        {
            progress.Finish();
        }
    }

    private static int DrawChart(string chart, LevelConfigs configs, PlaytestResults results, PlaytestOptions options, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            DifficultyChart.Draw(chart, configs, results, options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.Write(OneLine($"{Group} {Name}: cannot write the chart {chart}: {e.Message}"));
            return BadInput;
        }
        stdout.Write($"chart: {chart}\n");
        return Success;
    }

    internal static LevelConfigs Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new PlaytestException($"cannot read the level file {path}: {e.Message}");
        }
        try
        {
            LevelConfigs configs = LevelConfigLoader.Parse(text.TrimStart('\uFEFF'));
            // The game's reader already refuses a null level.
            return configs.Levels is null ? throw new PlaytestException($"{path} has no \"levels\" list") : configs;
        }
        catch (JsonException e)
        {
            throw new PlaytestException($"{path} is not a level file: {e.Message}");
        }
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
