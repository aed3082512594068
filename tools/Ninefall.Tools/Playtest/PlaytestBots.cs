/*
 * Ties each bot's command-line name to its construction: PlaytestOptions checks a name with
 * IsKnown and quotes Names when it refuses one, so a new bot must be added to Names, IsKnown and
 * Create alike.
 */
using System;
using System.Collections.Generic;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>The bots the playtest knows, by the name the command line gives.</summary>
internal static class PlaytestBots
{
    public static IReadOnlyList<string> Names { get; } = [GreedyBot.BotName, RandomBot.BotName];

    public static bool IsKnown(string name) => name is GreedyBot.BotName or RandomBot.BotName;

    public static IPlaytestBot Create(string name, IRandomSource random) => name switch
    {
        GreedyBot.BotName => new GreedyBot(),
        RandomBot.BotName => new RandomBot(random),
        _ => throw new ArgumentException($"no bot is called '{name}'", nameof(name)),
    };
}
