/*
 * Checks how PlaytestOptions turns command line words into options, and how it turns a range of
 * level numbers into indexes. Parse sees the words alone, so it refuses what is wrong in itself,
 * such as a reversed range or an option given twice. Range is called later with the number of
 * levels and refuses what lies beyond the file. Both report through PlaytestException, whose
 * message is compared word for word.
 */
using Ninefall.Tools.Playtest;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class PlaytestOptionsTests
{
    /// <summary>
    /// A single number such as --levels 4 sets both ends of the range, and no --levels leaves both
    /// null. Seed 0 and the largest ulong are both valid. A value may follow its option after a
    /// space or after an equals sign.
    /// </summary>
    [Theory]
    [InlineData("", null, null, 10, 1UL, "greedy", null)]
    [InlineData("--levels 3-7", 3, 7, 10, 1UL, "greedy", null)]
    [InlineData("--levels 4", 4, 4, 10, 1UL, "greedy", null)]
    [InlineData("--bot random --runs 20 --seed 0 --file hard.json", null, null, 20, 0UL, "random", "hard.json")]
    [InlineData("--seed 18446744073709551615", null, null, 10, ulong.MaxValue, "greedy", null)]
    [InlineData("--bot skill:weak", null, null, 10, 1UL, "skill:weak", null)]
    [InlineData("--bot=skill:strong", null, null, 10, 1UL, "skill:strong", null)]
    public void Options_are_read_in_any_order_with_defaults_for_the_rest(
        string commandLine, int? first, int? last, int runs, ulong seed, string bot, string? file)
    {
        // The comparison needs value equality of PlaytestOptions, since the two sides are separate
        // objects.
        Assert.Equal(new PlaytestOptions(first, last, runs, seed, bot, file), PlaytestOptions.Parse(Split(commandLine)));
    }

    /// <summary>
    /// The cases fix which text is quoted back. A reversed range is quoted whole, while --levels 2-
    /// quotes the empty text after the hyphen. A leading plus is refused although it would parse as
    /// a number, and bot names must match in case. A switch such as --fewest refuses a value, and a
    /// repeat is refused even when both values are valid.
    /// </summary>
    [Theory]
    [InlineData("--levels 0-3", "--levels: '0' is not a whole number of at least 1")]
    [InlineData("--levels 5-2", "--levels 5-2: the last level comes before the first")]
    [InlineData("--levels 2-", "--levels: '' is not a whole number of at least 1")]
    [InlineData("--levels one", "--levels: 'one' is not a whole number of at least 1")]
    [InlineData("--runs 0", "--runs: '0' is not a whole number of at least 1")]
    [InlineData("--runs +3", "--runs: '+3' is not a whole number of at least 1")]
    [InlineData("--seed -1", "--seed: '-1' is not a whole number from 0 to 18446744073709551615")]
    [InlineData("--bot smart", "--bot: no bot is called 'smart' (there are greedy, random, skill:weak, skill:typical, skill:strong)")]
    [InlineData("--bot Greedy", "--bot: no bot is called 'Greedy' (there are greedy, random, skill:weak, skill:typical, skill:strong)")]
    [InlineData("--bot skill:expert", "--bot: no bot is called 'skill:expert' (there are greedy, random, skill:weak, skill:typical, skill:strong)")]
    [InlineData("--bot skill:weak --bot skill:strong", "--bot is given twice")]
    [InlineData("--fewest-budget 0", "--fewest-budget: '0' is not a whole number of at least 1")]
    [InlineData("--fewest --fewest", "--fewest is given twice")]
    [InlineData("--fewest=yes", "--fewest takes no value")]
    [InlineData("--runs", "--runs needs a value")]
    [InlineData("--runs 5 --runs 6", "--runs is given twice")]
    [InlineData("--verbose", "unknown argument '--verbose'")]
    [InlineData("levels.json", "unknown argument 'levels.json'")]
    [InlineData("--format xml", "--format: 'xml' is not one of table, csv, json")]
    [InlineData("--until-width 0", "--until-width: '0' is not a width from 0.02 to 1")]
    [InlineData("--until-width 1.5", "--until-width: '1.5' is not a width from 0.02 to 1")]
    [InlineData("--until-width -0.1", "--until-width: '-0.1' is not a width from 0.02 to 1")]
    public void A_bad_command_line_is_refused_with_the_reason(string commandLine, string message)
    {
        var e = Assert.Throws<PlaytestException>(() => PlaytestOptions.Parse(Split(commandLine)));

        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Giving --fewest-budget is enough to turn the search on; --fewest alone uses a budget of
    /// 200,000. With neither, Fewest is false but the budget still holds its default, so callers
    /// must look at Fewest and not at the budget.
    /// </summary>
    [Theory]
    [InlineData("", false, 200_000L)]
    [InlineData("--fewest", true, 200_000L)]
    [InlineData("--fewest-budget 5000", true, 5000L)]
    [InlineData("--fewest --fewest-budget=70 --campaign", true, 70L)]
    public void The_fewest_rounds_search_is_asked_for_with_its_budget(string commandLine, bool fewest, long budget)
    {
        PlaytestOptions options = PlaytestOptions.Parse(Split(commandLine));

        Assert.Equal((fewest, budget), (options.Fewest, options.FewestBudget));
    }

    [Fact]
    public void The_format_targets_and_width_are_read_with_the_rest()
    {
        PlaytestOptions options = PlaytestOptions.Parse(Split("--format csv --until-width 0.1 --targets bands.json"));

        Assert.Equal(("csv", 0.1, "bands.json"), (options.Format, options.UntilWidth, options.Targets));
        // With a width set, the text that describes the runs speaks of the width in place of a
        // fixed number of runs.
        Assert.Equal("runs until each 95% interval is at most 0.1 wide", options.RunsText);
    }

    /// <summary>
    /// Level numbers count from 1 and the result from 0, with both ends included: 3 to 3 becomes
    /// (2, 2), and no range over 12 levels becomes (0, 11).
    /// </summary>
    [Theory]
    [InlineData(null, null, 12, 0, 11)]
    [InlineData(3, 3, 12, 2, 2)]
    [InlineData(1, 12, 12, 0, 11)]
    public void The_range_is_taken_from_one_based_level_numbers(int? first, int? last, int levels, int from, int to)
    {
        var options = new PlaytestOptions(first, last, 1, 1, "greedy", null);

        Assert.Equal((from, to), options.Range(levels));
    }

    [Fact]
    public void A_range_beyond_the_file_is_refused()
    {
        // Level 2 exists, so it is the end of the range, 13 against 12 levels, that causes the
        // refusal; the range is not cut down to fit.
        var e = Assert.Throws<PlaytestException>(() => new PlaytestOptions(2, 13, 1, 1, "greedy", null).Range(12));

        Assert.Equal("--levels 2-13: the level file has 12 levels", e.Message);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, where a plain split would give one
    /// empty argument. There is no quoting, so a value in these cases cannot hold a space.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', System.StringSplitOptions.RemoveEmptyEntries);
}
