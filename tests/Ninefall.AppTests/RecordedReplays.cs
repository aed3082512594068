using System;
using System.IO;
using Ninefall.TestSupport;

namespace Ninefall.AppTests;

/// <summary>
/// The recorded games beside the tests, and where the headless re-simulation leaves them. The
/// re-simulation takes the process's world over, so it runs before a test starts its app.
/// </summary>
internal static class RecordedReplays
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Replays", name);

    public static string Text(string name) => File.ReadAllText(PathOf(name));

    public static ReplayFile Read(string name) => ReplayReader.ReadFile(PathOf(name));

    /// <summary>Score and board after the whole game, or just before the drop of round <paramref name="round"/> + 1.</summary>
    public static (int Score, string[] Board) Simulated(string name, int? round = null)
    {
        var levels = ReplayPlayer.ShippedLevels(Path.Combine(AppContext.BaseDirectory, "assets", "Config", "level_config.json"));
        ReplaySimulation simulation = ReplaySimulation.Start(Read(name), levels);
        if (round is { } target)
        {
            simulation.Seek(target);
        }
        else
        {
            simulation.RunToEnd();
        }
        if (simulation.Departure is { } departure)
        {
            throw new InvalidOperationException($"{name} departs headless: {departure.Message}");
        }
        return (simulation.Score, simulation.Board);
    }
}
