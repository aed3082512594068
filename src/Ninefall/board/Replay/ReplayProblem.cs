/// <summary>Why a replay file cannot be played, as a player is told it: most are damage of some kind, two are another game's.</summary>
public enum ReplayProblem
{
    /// <summary>Empty, cut short, not JSON, not a replay, or asking for what no game records.</summary>
    Damaged,

    /// <summary>Larger than any real game's replay.</summary>
    TooLarge,

    /// <summary>Written by a newer game, in a format this one does not read.</summary>
    NewerFormat,

    /// <summary>Recorded under other rules, so it would play another game.</summary>
    OtherRules,
}
