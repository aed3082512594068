using System.Collections.Generic;

namespace GameMode.LevelGame;

/// <summary>
/// Refreshes goals as the list stood when the refresh began (a goal's refresh may change it),
/// reusing one list for that instead of a copy every round. A refresh started from inside
/// another falls back to a copy of its own.
/// </summary>
public sealed class GoalRefresher
{
    private readonly List<LevelGoal> _goals = new();
    private bool _busy;

    public void RefreshAll(List<LevelGoal> goals)
    {
        System.ArgumentNullException.ThrowIfNull(goals);
        if (_busy)
        {
            foreach (LevelGoal goal in goals.ToArray())
            {
                goal.Refresh();
            }
            return;
        }
        _busy = true;
        try
        {
            _goals.AddRange(goals);
            for (int i = 0; i < _goals.Count; i++)
            {
                _goals[i].Refresh();
            }
        }
        finally
        {
            _goals.Clear();
            _busy = false;
        }
    }
}
