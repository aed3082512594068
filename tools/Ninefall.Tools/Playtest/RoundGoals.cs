using System;
using System.Collections.Generic;

namespace Ninefall.Tools.Playtest;

/// <summary>The searches' bookkeeping of a modelled round: the goals it leaves, and a key for a board with its goals.</summary>
internal static class RoundGoals
{
    /// <summary>The goals after the round's groups, counted as the bots count them; true when every goal is met.</summary>
    public static bool Advance(ReadOnlySpan<ModelGoal> before, Span<ModelGoal> after, List<ModelGroup> groups)
    {
        bool allMet = true;
        for (int g = 0; g < before.Length; g++)
        {
            ModelGoal goal = before[g];
            int gain = 0;
            foreach (ModelGroup group in groups)
            {
                gain += goal.Gain(group);
            }
            after[g] = goal with { Remaining = Math.Max(0, goal.Remaining - gain) };
            allMet &= after[g].IsMet;
        }
        return allMet;
    }

    /// <summary>FNV-1a over the cells and the goals left: equal boards with equal goals play on alike.</summary>
    public static ulong Hash(ModelBoard board, ReadOnlySpan<ModelGoal> goals)
    {
        ArgumentNullException.ThrowIfNull(board);
        ulong hash = 14695981039346656037UL;
        for (int y = 0; y < ModelBoard.Height; y++)
        {
            for (int x = 0; x < ModelBoard.Width; x++)
            {
                int cell = ((int)board.KindAt(x, y) << 8) ^ (board.ColorAt(x, y) + 1) ^ (board.ShadowAt(x, y) ? 1 << 16 : 0);
                hash = (hash ^ (ulong)cell) * 1099511628211UL;
            }
        }
        foreach (ModelGoal goal in goals)
        {
            hash = (hash ^ (ulong)goal.Remaining) * 1099511628211UL;
        }
        return hash;
    }
}
