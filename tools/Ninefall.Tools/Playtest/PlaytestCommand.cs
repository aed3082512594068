using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The <c>levels playtest</c> command: a bot plays each chosen level of a level file a number of
/// times, each play from an empty board in a fresh world, and a table of how it went is written
/// on standard output. The same seed always gives the same table. A bad command line or level
/// file gets one line on standard error, the usage, and exit status 2.
/// </summary>
public sealed class PlaytestCommand
{
    public const string Group = "levels";
    public const string Name = "playtest";
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadInput = 2;

    public const string Usage = "usage: Ninefall.Tools levels playtest [--levels A-B] [--runs N] [--seed S] [--bot greedy|random] [--file F]";

    /// <summary>Where the shipped level file lies in the repository; looked for from the working folder upwards.</summary>
    public const string ShippedFile = "assets/Config/level_config.json";

    public int Run(TextReader stdin, TextWriter stdout, TextWriter stderr, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        PlaytestOptions options;
        LevelConfigs configs;
        (int First, int Last) range;
        try
        {
            options = PlaytestOptions.Parse(args);
            configs = Load(options.File ?? FindShippedFile());
            range = options.Range(configs.LevelCount);
        }
        catch (PlaytestException e)
        {
            stderr.Write(OneLine($"{Group} {Name}: {e.Message}") + Usage + "\n");
            return BadInput;
        }

        var summaries = new List<LevelSummary>();
        for (int level = range.First; level <= range.Last; level++)
        {
            try
            {
                summaries.Add(LevelSummary.Of(level, configs.Levels![level], Play(configs, level, options)));
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                stderr.Write(OneLine($"{Group} {Name}: level {level + 1} could not be played: {e.Message}"));
                return Failure;
            }
        }
        stdout.Write(string.Create(CultureInfo.InvariantCulture, $"{options.Bot} bot, {options.Runs} runs a level, seed {options.Seed}\n"));
        stdout.Write(PlaytestTable.Write(summaries));
        return Success;
    }

    /// <summary>The plays of one level, each with a seed of its own.</summary>
    internal static List<LevelRun> Play(LevelConfigs configs, int level, PlaytestOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var runs = new List<LevelRun>(Math.Min(options.Runs, 1024));
        for (int run = 0; run < options.Runs; run++)
        {
            ulong seed = LevelSession.RunSeed(options.Seed, level, run);
            var session = new LevelSession(configs, seed, level);
            IPlaytestBot bot = PlaytestBots.Create(options.Bot, LevelSession.BotRandom(seed));
            session.StartGame();
            runs.Add(session.PlayOut(bot));
        }
        return runs;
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
