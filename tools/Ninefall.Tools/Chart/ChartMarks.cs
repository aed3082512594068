/*
 * Walks the levels in order and records a mark the first time a goal type or block kind turns up.
 * One set of seen names spans the whole walk, so later levels add only what is new, and BlockKinds
 * may repeat a kind freely.
 */
using System.Collections.Generic;
using GameMode.LevelGame;

namespace Ninefall.Tools.Chart;

/// <summary>Where each goal kind and each block kind first appears in a level set, in level order (levels from 0).</summary>
internal static class ChartMarks
{
    public static List<ChartMark> Of(LevelConfigs configs)
    {
        System.ArgumentNullException.ThrowIfNull(configs);
        var marks = new List<ChartMark>();
        // The "goal " and "block " prefixes keep a goal type and a block kind of the same name
        // apart.
        var seen = new HashSet<string>(System.StringComparer.Ordinal);
        IReadOnlyList<LevelConfig> levels = configs.Levels ?? [];
        for (int level = 0; level < levels.Count; level++)
        {
            foreach (LevelGoalConfig? goal in levels[level].Goal ?? [])
            {
                // Add returns false for a name already in the set, which is what limits each to
                // its first level.
                if (goal?.Type is { } type && seen.Add("goal " + type))
                {
                    marks.Add(new ChartMark(level, type, IsGoal: true));
                }
            }
            foreach (string kind in BlockKinds(configs, levels[level], level))
            {
                if (seen.Add("block " + kind))
                {
                    marks.Add(new ChartMark(level, kind + " block", IsGoal: false));
                }
            }
        }
        return marks;
    }

    /// <summary>The kinds a level places and the one its introduction shows.</summary>
    private static IEnumerable<string> BlockKinds(LevelConfigs configs, LevelConfig level, int index)
    {
        // Introductions are looked up by the level's index from 0. The introduced kind comes
        // first, so it is marked ahead of other new kinds in the level.
        if (configs.LevelNewBlock is { } introductions && introductions.TryGetValue(index, out LevelNewBlockConfig? entry) && entry.Type is { } introduced)
        {
            yield return introduced;
        }
        foreach (string kind in level.Blocks?.Values ?? (IEnumerable<string>)[])
        {
            if (kind is not null)
            {
                yield return kind;
            }
        }
    }
}
