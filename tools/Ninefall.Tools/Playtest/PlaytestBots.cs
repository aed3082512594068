/*
 * Maps a bot's command-line name to a new bot; IsKnown checks a name against Names, while Create
 * matches it separately.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>The bots the playtest knows, by the name the command line gives.</summary>
internal static class PlaytestBots
{
    public static IReadOnlyList<string> Names { get; } =
        [GreedyBot.BotName, RandomBot.BotName, .. BotSkill.All.Select(s => s.BotName)];

    public static bool IsKnown(string name) => Names.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// The two fixed names are tried before the skill lookup, and an unmatched name throws; the
    /// greedy bot ignores the random source.
    /// </summary>
    public static IPlaytestBot Create(string name, IRandomSource random) => name switch
    {
        GreedyBot.BotName => new GreedyBot(),
        RandomBot.BotName => new RandomBot(random),
        _ when BotSkill.OfBotName(name) is { } skill => new SkillBot(skill, random),
        _ => throw new ArgumentException($"no bot is called '{name}'", nameof(name)),
    };
}
