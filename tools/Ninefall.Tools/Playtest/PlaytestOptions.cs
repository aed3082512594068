/*
 * Turns the arguments of the playtest command into one immutable options record, or throws a
 * PlaytestException that the command prints above its usage. Parse starts from the defaults and
 * walks the arguments once, and each valued option passes through With, which returns a changed
 * copy. Level numbers stay 1-based here, because the level count is unknown until the file is
 * loaded; Range must then be called to check them against it and make them 0-based.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The command line of <c>levels playtest</c>: which levels (1-based, inclusive; all when not
/// given), how many plays of each, the seed, the bot and the level file; how many worker processes
/// play (every core when not given), whether whole campaigns are played too, and the chart to draw.
/// </summary>
internal sealed record PlaytestOptions(
    int? First,
    int? Last,
    int Runs,
    ulong Seed,
    string Bot,
    string? File,
    int? Workers = null,
    bool Campaign = false,
    string? Chart = null,
    int ChartWidth = PlaytestOptions.DefaultChartWidth,
    int ChartHeight = PlaytestOptions.DefaultChartHeight)
{
    public const int DefaultRuns = 10;
    public const ulong DefaultSeed = 1;
    public const int DefaultChartWidth = 1600;
    public const int DefaultChartHeight = 900;
    public const int MinChartSide = 200;
    public const int MaxChartSide = 8000;

    /// <summary>
    /// The options that take the next argument as their value. A name added here also needs an arm
    /// in With, or its value ends up in File through the default arm.
    /// </summary>
    private static readonly string[] Valued = ["--levels", "--runs", "--seed", "--bot", "--file", "--workers", "--chart", "--chart-size"];

    public static PlaytestOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var given = new HashSet<string>(StringComparer.Ordinal);
        var options = new PlaytestOptions(null, null, DefaultRuns, DefaultSeed, GreedyBot.BotName, null);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            bool flag = name == "--campaign";
            if (!flag && Array.IndexOf(Valued, name) < 0)
            {
                throw new PlaytestException($"unknown argument '{name}'");
            }
            // Add returns false for a name already seen, so a repeated option is refused instead
            // of the later value silently winning.
            if (!given.Add(name))
            {
                throw new PlaytestException($"{name} is given twice");
            }
            if (flag)
            {
                options = options with { Campaign = true };
                continue;
            }
            if (i + 1 >= args.Count)
            {
                throw new PlaytestException($"{name} needs a value");
            }
            // The increment consumes the value, so the loop never reads it as an option name. The
            // value is taken even if it starts with dashes: "--file --runs" gives a file called
            // "--runs".
            options = options.With(name, args[++i]);
        }
        return options;
    }

    /// <summary>The 0-based indexes to play in a file of <paramref name="levelCount"/> levels.</summary>
    public (int First, int Last) Range(int levelCount)
    {
        if (levelCount == 0)
        {
            throw new PlaytestException("the level file has no levels");
        }
        // First and Last are both null or both set by the parser, so without --levels a file of 10
        // levels gives 1 to 10, returned as (0, 9). Only the upper end is checked here, as
        // WithLevels has already ensured 1 <= first <= last.
        int first = First ?? 1;
        int last = Last ?? levelCount;
        if (last > levelCount)
        {
            throw new PlaytestException($"--levels {first}-{last}: the level file has {levelCount} levels");
        }
        return (first - 1, last - 1);
    }

    private PlaytestOptions With(string name, string value) => name switch
    {
        "--levels" => WithLevels(value),
        "--runs" => this with { Runs = Count(name, value, 1) },
        "--seed" => this with { Seed = ReadSeed(value) },
        "--bot" => this with { Bot = ReadBot(value) },
        "--workers" => this with { Workers = Count(name, value, 1) },
        "--chart" => this with { Chart = value },
        "--chart-size" => WithChartSize(value),
        _ => this with { File = value },
    };

    private PlaytestOptions WithLevels(string value)
    {
        // "3-7" splits into 3 and 7, while "5" alone means 5 to 5. In "-5" the dash is at index 0,
        // so the first part is empty and Count refuses it.
        int dash = value.IndexOf('-', StringComparison.Ordinal);
        int first = Count("--levels", dash < 0 ? value : value[..dash], 1);
        int last = dash < 0 ? first : Count("--levels", value[(dash + 1)..], 1);
        if (last < first)
        {
            throw new PlaytestException($"--levels {value}: the last level comes before the first");
        }
        return this with { First = first, Last = last };
    }

    private PlaytestOptions WithChartSize(string value)
    {
        int x = value.IndexOf('x', StringComparison.Ordinal);
        string message = $"--chart-size: '{value}' is not WIDTHxHEIGHT, each from {MinChartSide} to {MaxChartSide} pixels";
        // The test for a missing x must come first, since slicing up to index -1 would throw. The
        // two parses must precede the range tests, which read their results; both limits are
        // themselves allowed.
        if (x < 0
            || !int.TryParse(value[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(value[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < MinChartSide or > MaxChartSide || height is < MinChartSide or > MaxChartSide)
        {
            throw new PlaytestException(message);
        }
        return this with { ChartWidth = width, ChartHeight = height };
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators are refused, as are
    /// empty text and numbers too large for an int.
    /// </summary>
    private static int Count(string name, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min)
        {
            throw new PlaytestException($"{name}: '{text}' is not a whole number of at least {min}");
        }
        return value;
    }

    /// <summary>
    /// Zero is a valid seed, unlike the counts, and the whole ulong range is accepted.
    /// </summary>
    private static ulong ReadSeed(string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value)
            ? value
            : throw new PlaytestException($"--seed: '{text}' is not a whole number from 0 to {ulong.MaxValue}");

    private static string ReadBot(string name) =>
        PlaytestBots.IsKnown(name)
            ? name
            : throw new PlaytestException($"--bot: no bot is called '{name}' (there are {string.Join(" and ", PlaytestBots.Names)})");
}
