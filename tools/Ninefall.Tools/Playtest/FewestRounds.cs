using System.Globalization;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// What the search for the fewest rounds a level can be passed in found: <see cref="Exact"/> when
/// every shorter line of play was tried and failed; when the search's budget ran out first,
/// <see cref="AtMost"/> is the rounds of a pass that was played (none when no play passed).
/// </summary>
internal readonly record struct FewestRounds(int? Exact, int? AtMost, bool BudgetSpent)
{
    public static FewestRounds Found(int rounds) => new(rounds, null, false);

    /// <summary>The search with what a play showed: a pass in <paramref name="played"/> rounds bounds a search that ran out.</summary>
    public FewestRounds Or(int? played) => BudgetSpent && played is { } rounds && (AtMost is null || rounds < AtMost)
        ? this with { AtMost = rounds }
        : this;

    /// <summary>"4"; "at most 7" or "not found within budget" when the budget ran out; "none" when no line of play passes with the rows dealt.</summary>
    public string Text => Exact is { } exact
        ? exact.ToString(CultureInfo.InvariantCulture)
        : AtMost is { } most
            ? string.Create(CultureInfo.InvariantCulture, $"at most {most}")
            : BudgetSpent ? "not found within budget" : "none";
}
