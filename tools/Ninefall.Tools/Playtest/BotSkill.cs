using System;
using System.Collections.Generic;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// How well a skill bot plays: how many of the reachable next-row arrangements it weighs (0 for
/// all of them), whether it looks past the drop at what the board left promises the next rows, and
/// the chance, in a hundred, that it drops the row some other reachable way without weighing it.
/// </summary>
internal sealed record BotSkill(string Level, int Arrangements, bool LooksAhead, int CarelessPercent)
{
    public const string Prefix = "skill:";

    /// <summary>A player who tries a few ways, sees only what a drop removes, and often drops carelessly.</summary>
    public static readonly BotSkill Weak = new("weak", 4, false, 25);

    /// <summary>A player who tries a good many ways, minds the board, and slips now and then.</summary>
    public static readonly BotSkill Typical = new("typical", 24, true, 5);

    /// <summary>A player who weighs every way and never slips: the greedy bot's play.</summary>
    public static readonly BotSkill Strong = new("strong", 0, true, 0);

    public static IReadOnlyList<BotSkill> All { get; } = [Weak, Typical, Strong];

    /// <summary>The bot's name on the command line, <c>skill:LEVEL</c>.</summary>
    public string BotName => Prefix + Level;

    /// <summary>The skill a bot name such as <c>skill:typical</c> gives; null for any other name.</summary>
    public static BotSkill? OfBotName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (BotSkill skill in All)
        {
            if (string.Equals(skill.BotName, name, StringComparison.Ordinal))
            {
                return skill;
            }
        }
        return null;
    }
}
