/*
 * Compares bots of different strength on endless mode and prints the result as a text table. Run
 * turns the arguments into counts, a seed and level configs before any game starts, Play then
 * collects each bot's games, and Table reduces them to one line a bot. The games share one
 * EndlessSession, whose single board is reused and whose Play replaces the static Services, so
 * they run one after another. Input errors end with the usage text, a round that never settles
 * with status 1.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using GameMode.LevelGame;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The <c>levels calibrate</c> command: each bot plays the same endless games (the same seeds), and
/// what they score says how strong a player each stands for.
/// </summary>
internal static class CalibrateCommand
{
    public const string Name = "calibrate";
    public const int DefaultGames = 20;
    public const int DefaultMaxRounds = 1000;

    private static readonly CommandSyntax Syntax = new(["--games", "--seed", "--max-rounds", "--file"], []);

    internal static readonly ToolCommand Command = new(
        $"{PlaytestCommand.Group} {Name}",
        ["[--games N] [--seed S] [--max-rounds R] [--file F]"],
        """
        Lets the random bot and the skill bots play the same endless games and writes, for each, the
        mean score with its 95 % (bootstrap) interval, the median score and the median rounds.

          --games N          games a bot (default 20)
          --seed S           the seed (default 1); each game gets its own from it
          --max-rounds R     a game stops after R rounds if it is not over before (default 1000)
          --file F           the level file the game reads (default assets/Config/level_config.json, looked for upwards)

        Exit status: 0 written; 1 a game could not be finished; 2 a bad command line or level file.
        """,
        (args, io) => Run(io.Stdout, io.Stderr, args));

    /// <summary>
    /// The order here is the order of the table's rows: random, then weak, typical and strong. Each
    /// name must be one that PlaytestBots.Create accepts.
    /// </summary>
    public static IReadOnlyList<string> Bots { get; } = [RandomBot.BotName, .. BotSkill.All.Select(s => s.BotName)];

    public static int Run(TextWriter stdout, TextWriter stderr, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        int games;
        ulong seed;
        int maxRounds;
        LevelConfigs configs;
        try
        {
            ParsedArguments parsed = Syntax.Parse(args);
            games = Count(parsed, "--games", DefaultGames);
            maxRounds = Count(parsed, "--max-rounds", DefaultMaxRounds);
            // NumberStyles.None takes digits only, so "-1", "+5" and " 5" are refused, while 0 is
            // a valid seed.
            seed = parsed.Options.TryGetValue("--seed", out string? text)
                ? ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong s) ? s
                    : throw new CommandLineException($"--seed: '{text}' is not a whole number from 0 to {ulong.MaxValue}")
                : PlaytestOptions.DefaultSeed;
            // The upward search for the shipped file runs only when no --file is given; staying
            // inside the try lets a PlaytestException from finding or loading it be reported like
            // a bad option.
            string file = parsed.Options.TryGetValue("--file", out string? given) && given is not null ? given : PlaytestCommand.FindShippedFile();
            configs = PlaytestCommand.Load(file);
        }
        catch (Exception e) when (e is CommandLineException or PlaytestException)
        {
            stderr.Write($"{Command.Words}: {e.Message}\n{Command.Usage}\n");
            return ToolCommands.BadCommandLine;
        }
        try
        {
            // The whole table is built before anything is written, so a failed game leaves stdout
            // empty.
            stdout.Write(Table(Play(configs, games, seed, maxRounds), games, seed, maxRounds));
            return 0;
        }
        catch (InvalidOperationException e)
        {
            stderr.Write($"{Command.Words}: a game could not be finished: {e.Message}\n");
            return 1;
        }
    }

    /// <summary>Every bot's games, the same seeds for each, in the bots' order.</summary>
    public static List<(string Bot, List<EndlessGame> Games)> Play(LevelConfigs configs, int games, ulong seed, int maxRounds)
    {
        var session = new EndlessSession(configs);
        // The seed depends on the game number and not on the bot, which makes game 3 start from
        // the same chance for each bot. ToList plays the games at once; a lazy query would replay
        // them each time Table went through it.
        return Bots.Select(bot => (bot, Enumerable.Range(0, games)
            .Select(game => session.Play(bot, LevelSession.RunSeed(seed, 0, game), maxRounds)).ToList())).ToList();
    }

    private static string Table(List<(string Bot, List<EndlessGame> Games)> played, int games, ulong seed, int maxRounds)
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"endless mode, {games} games a bot, seed {seed}, at most {maxRounds} rounds a game\n"));
        var rows = new List<string[]> { new[] { "bot", "games", "mean score", "95% interval", "median score", "median rounds", "cut off" } };
        foreach ((string bot, List<EndlessGame> list) in played)
        {
            List<int> scores = list.Select(g => g.Score).ToList();
            // Reusing the seed repeats the interval from run to run and, with equal game counts,
            // resamples the same game numbers for each bot.
            BootstrapInterval interval = BootstrapInterval.OfMean(scores, seed);
            rows.Add([
                bot, Number(list.Count), Number(scores.Average()),
                $"{Number(interval.Low)}-{Number(interval.High)}",
                Number(LevelSummary.Median(scores)), Number(LevelSummary.Median(list.Select(g => g.Rounds).ToList())),
                Number(list.Count(g => g.CutOff)),
            ]);
        }
        // The header is among the rows measured, so "median rounds" keeps its column at least 13
        // characters wide.
        int[] widths = Enumerable.Range(0, rows[0].Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        foreach (string[] row in rows)
        {
            text.Append(string.Join("  ", row.Select((cell, c) => c == 0 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd()).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// An absent option gives the fallback; anything else must be a whole number from 1 to
    /// int.MaxValue. The minimum of 1 also keeps Average from meeting an empty list.
    /// </summary>
    private static int Count(ParsedArguments parsed, string name, int fallback)
    {
        if (!parsed.Options.TryGetValue(name, out string? text) || text is null)
        {
            return fallback;
        }
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1
            ? value
            : throw new CommandLineException($"{name}: '{text}' is not a whole number of at least 1");
    }

    /// <summary>
    /// One decimal at most, and none when it would be zero: 12 gives "12", 12.34 gives "12.3".
    /// </summary>
    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
