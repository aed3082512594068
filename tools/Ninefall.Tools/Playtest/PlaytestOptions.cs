/*
 * Turns the command line of the playtest into one immutable record, checking each value on the
 * way. Parse lets Syntax split the arguments, starts from a record of defaults and folds each
 * option into it through With, whose small readers either return a valid value or throw a
 * PlaytestException naming the option. Options are applied in the order the parser gives them, so
 * where two set the same property the later one stands. Level numbers stay 1-based here until
 * Range, called once the level file's size is known, checks them against it and turns them into
 * 0-based indexes.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Ninefall.Tools.Cli;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// The command line of <c>levels playtest</c>: which levels (1-based, inclusive; all when not
/// given), how many plays of each, the seed, the bot and the level file; how many worker processes
/// play (every core when not given), whether whole campaigns are played too, and the chart to draw;
/// how the results are written, the file of target pass rates, and the interval width that, when
/// given, decides the plays of each level instead of <c>--runs</c>; whether the fewest rounds each
/// level can be passed in are searched for, and the search's budget of modelled drops.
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
    int ChartHeight = PlaytestOptions.DefaultChartHeight,
    string Format = PlaytestOptions.TableFormat,
    string? Targets = null,
    double? UntilWidth = null,
    bool Fewest = false,
    long FewestBudget = FewestRoundsEstimate.DefaultBudget)
{
    public const string TableFormat = "table";
    /// <summary>
    /// ReadFormat checks a name against this list, case included, and prints the list when the name
    /// is not on it.
    /// </summary>
    public static readonly IReadOnlyList<string> Formats = [TableFormat, "csv", "json"];
    /// <summary>
    /// Every width from here up can be reached: even a pass rate of one half, the widest case, has
    /// a 95% interval about 0.015 wide after PlaytestPlays.MaxRunsUntilWidth plays (1.96 /
    /// sqrt(16384 + 3.84)).
    /// </summary>
    public const double MinUntilWidth = 0.02;
    public const int DefaultRuns = 10;
    public const ulong DefaultSeed = 1;
    public const int DefaultChartWidth = 1600;
    public const int DefaultChartHeight = 900;
    public const int MinChartSide = 200;
    public const int MaxChartSide = 8000;

    /// <summary>
    /// Options with a value come first, bare flags second. A new name also needs its own case
    /// below: With reads a name it does not list as --file, and Parse reads a flag other than
    /// --fewest as --campaign.
    /// </summary>
    public static readonly CommandSyntax Syntax = new(
        ["--levels", "--runs", "--seed", "--bot", "--file", "--workers", "--chart", "--chart-size", "--format", "--targets", "--until-width", "--fewest-budget"],
        ["--campaign", "--fewest"]);

    public static PlaytestOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        ParsedArguments parsed;
        try
        {
            parsed = Syntax.Parse(args);
        }
        catch (CommandLineException e)
        {
            // Only the message is kept, so a caller has one exception type to catch for a bad
            // command line, whether the syntax or a value is wrong.
            throw new PlaytestException(e.Message);
        }
        // Levels and file start as null, meaning not given; what is not listed here takes the
        // defaults of the record's own parameters.
        var options = new PlaytestOptions(null, null, DefaultRuns, DefaultSeed, GreedyBot.BotName, null);
        foreach ((string name, string? value) in parsed.Options)
        {
            // A null value marks a bare flag. Each step copies the record with one option changed,
            // so the defaults survive for options that were not given.
            options = value is not null ? options.With(name, value)
                : name == "--fewest" ? options with { Fewest = true }
                : options with { Campaign = true };
        }
        return options;
    }

    /// <summary>How the plays of each level are counted, for the header and the chart's title.</summary>
    public string RunsText => UntilWidth is { } width
        ? string.Create(CultureInfo.InvariantCulture, $"runs until each 95% interval is at most {width} wide")
        : string.Create(CultureInfo.InvariantCulture, $"{Runs} runs a level");

    /// <summary>The 0-based indexes to play in a file of <paramref name="levelCount"/> levels.</summary>
    public (int First, int Last) Range(int levelCount)
    {
        // Without this check an empty file would give the range (0, -1), from first = 1 and last =
        // 0.
        if (levelCount == 0)
        {
            throw new PlaytestException("the level file has no levels");
        }
        int first = First ?? 1;
        int last = Last ?? levelCount;
        // Checking the last level is enough, since WithLevels has already made sure that 1 <=
        // first <= last. For a file of 9 levels, --levels 3-5 returns (2, 4) and no --levels
        // returns (0, 8).
        if (last > levelCount)
        {
            throw new PlaytestException($"--levels {first}-{last}: the level file has {levelCount} levels");
        }
        return (first - 1, last - 1);
    }

    /// <summary>
    /// Applies one option that has a value. --fewest-budget turns the search on by itself, without
    /// --fewest, and as Count reads an int, the largest budget it takes is 2147483647 although the
    /// property is a long.
    /// </summary>
    private PlaytestOptions With(string name, string value) => name switch
    {
        "--levels" => WithLevels(value),
        "--runs" => this with { Runs = Count(name, value, 1) },
        "--seed" => this with { Seed = ReadSeed(value) },
        "--bot" => this with { Bot = ReadBot(value) },
        "--workers" => this with { Workers = Count(name, value, 1) },
        "--chart" => this with { Chart = value },
        "--chart-size" => WithChartSize(value),
        "--format" => this with { Format = ReadFormat(value) },
        "--targets" => this with { Targets = value },
        "--until-width" => this with { UntilWidth = ReadWidth(value) },
        "--fewest-budget" => this with { Fewest = true, FewestBudget = Count(name, value, 1) },
        _ => this with { File = value },
    };

    /// <summary>
    /// "7" means level 7 alone and "3-12" both ends included. The text is split at the first dash,
    /// so "3-" and "-5" leave an empty half and "1-2-3" leaves "2-3", all of which Count refuses.
    /// </summary>
    private PlaytestOptions WithLevels(string value)
    {
        int dash = value.IndexOf('-', StringComparison.Ordinal);
        int first = Count("--levels", dash < 0 ? value : value[..dash], 1);
        int last = dash < 0 ? first : Count("--levels", value[(dash + 1)..], 1);
        if (last < first)
        {
            throw new PlaytestException($"--levels {value}: the last level comes before the first");
        }
        return this with { First = first, Last = last };
    }

    /// <summary>
    /// Takes a form such as "1600x900", with a small x and no spaces; both sides must lie within
    /// the limits, ends included.
    /// </summary>
    private PlaytestOptions WithChartSize(string value)
    {
        int x = value.IndexOf('x', StringComparison.Ordinal);
        string message = $"--chart-size: '{value}' is not WIDTHxHEIGHT, each from {MinChartSide} to {MaxChartSide} pixels";
        // The order of the tests matters: a missing x must be caught before the text is sliced at
        // it, and both numbers must be parsed before their ranges are tested.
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
    /// Reads plain digits only: NumberStyles.None refuses signs, spaces and thousands separators,
    /// so "+5" and "1,000" fail. A number too large for an int fails to parse and gets the same
    /// message as one below the minimum.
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
    /// Unlike Count this allows 0 and the whole range of a ulong; a minus sign is refused, not
    /// wrapped round.
    /// </summary>
    private static ulong ReadSeed(string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value)
            ? value
            : throw new PlaytestException($"--seed: '{text}' is not a whole number from 0 to {ulong.MaxValue}");

    private static string ReadBot(string name) =>
        PlaytestBots.IsKnown(name)
            ? name
            : throw new PlaytestException($"--bot: no bot is called '{name}' (there are {string.Join(", ", PlaytestBots.Names)})");

    private static string ReadFormat(string name) =>
        Formats.Contains(name, StringComparer.Ordinal)
            ? name
            : throw new PlaytestException($"--format: '{name}' is not one of {string.Join(", ", Formats)}");

    /// <summary>
    /// Takes digits and a decimal point, always a point whatever the system's language: "0.05" and
    /// ".05" pass, while "5e-2", "5%" and "0,05" are refused.
    /// </summary>
    private static double ReadWidth(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double width) && width is >= MinUntilWidth and <= 1
            ? width
            : throw new PlaytestException($"--until-width: '{text}' is not a width from {MinUntilWidth.ToString(CultureInfo.InvariantCulture)} to 1");
}
