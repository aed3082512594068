using System;
using System.Collections.Generic;

namespace GameMode.LevelGame;

/// <summary>
/// How far a level's goals got: how many are met, and the share of all their counts reached, a
/// goal counting no further than its target. A lost level tells the player this rather than
/// guessing that they were close.
/// </summary>
public readonly record struct LevelProgress(int Met, int Total, int Percent)
{
    /// <summary>From this share on, a lost level was only a little short.</summary>
    public const int NearPercent = 80;

    public bool IsNear => Total > 0 && Percent >= NearPercent;

    public static LevelProgress Of(IReadOnlyList<LevelGoal>? goals)
    {
        if (goals is null || goals.Count == 0)
        {
            return default;
        }
        int met = 0;
        long reached = 0;
        long wanted = 0;
        foreach (LevelGoal goal in goals)
        {
            int target = Math.Max(0, goal.GoalCount);
            int count = goal.IsComplete ? target : Math.Clamp(goal.CurCount, 0, target);
            met += goal.IsComplete || count >= target ? 1 : 0;
            reached += count;
            wanted += target;
        }
        int percent = wanted == 0 ? 100 : (int)(reached * 100 / wanted);
        return new LevelProgress(met, goals.Count, percent);
    }
}
