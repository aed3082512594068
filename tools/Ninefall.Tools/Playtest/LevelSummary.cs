using System;
using System.Collections.Generic;
using System.Linq;
using GameMode.LevelGame;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// One line of the playtest table: the level (1-based), its goals as the file gives them, its
/// colours and rounds, how many plays passed it, the median rounds of the plays that passed and
/// the median score of all plays; with <c>--fewest</c>, the fewest rounds it can be passed in.
/// </summary>
internal sealed record LevelSummary(int Level, string Goals, int Colors, int Rounds, int Runs, int Passes, double? MedianRounds, double MedianScore, FewestRounds? Fewest = null)
{
    public double PassRate => Runs == 0 ? 0 : (double)Passes / Runs;

    public WilsonInterval Interval => WilsonInterval.Of(Passes, Runs);

    public static LevelSummary Of(int index, LevelConfig config, IReadOnlyList<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(runs);
        List<int> won = runs.Where(r => r.Passed).Select(r => r.RoundsUsed).ToList();
        return new LevelSummary(
            index + 1,
            GoalsText(config),
            config.BlockCount,
            config.RoundCount,
            runs.Count,
            won.Count,
            won.Count == 0 ? null : Median(won),
            runs.Count == 0 ? 0 : Median(runs.Select(r => r.Score).ToList()));
    }

    /// <summary>"SingleColor 12, Horizontal 3"; kinds that take no count from the file show their name alone, "StaticBlock" what it adds.</summary>
    public static string GoalsText(LevelConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.Goal is not { Count: > 0 } goals)
        {
            return "(none)";
        }
        return string.Join(", ", goals.Select(goal => goal is null ? "(null goal)" : goal.Type switch
        {
            "ShadowBlock" or "StopRadiationBlock" => goal.Type,
            "StaticBlock" => goal.Count == 0 ? goal.Type : $"{goal.Type} +{goal.Count}",
            _ => $"{goal.Type} {goal.Count}",
        }));
    }

    public static double Median(List<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            throw new ArgumentException("no values to take the median of", nameof(values));
        }
        values.Sort();
        int mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2.0;
    }
}
