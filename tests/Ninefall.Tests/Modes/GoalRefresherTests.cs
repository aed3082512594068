/*
 * Checks that GoalRefresher copes with goals that change the list, or start another refresh, while
 * being refreshed. CountingGoal counts its refreshes and then runs a callback, through which each
 * test causes the disturbance.
 */
using System.Collections.Generic;
using GameMode.LevelGame;
using Xunit;

namespace Ninefall.Tests.Modes;

public sealed class GoalRefresherTests
{
    [Fact]
    public void Goals_are_refreshed_as_the_list_stood_when_the_refresh_began()
    {
        var refresher = new GoalRefresher();
        var goals = new List<LevelGoal>();
        var late = new CountingGoal();
        // The list goes from first, second to first, second, late, and then to second, late once
        // second has run its callback. Looping over the live list with foreach would throw at the
        // first change.
        var first = new CountingGoal { OnRefreshed = () => goals.Add(late) };
        var second = new CountingGoal { OnRefreshed = () => goals.Remove(first) };
        goals.Add(first);
        goals.Add(second);

        refresher.RefreshAll(goals);

        Assert.Equal(1, first.Refreshes);
        Assert.Equal(1, second.Refreshes);
        Assert.Equal(0, late.Refreshes);
        Assert.Equal(new LevelGoal[] { second, late }, goals);
    }

    [Fact]
    public void A_refresh_started_by_a_goal_runs_whole_and_leaves_the_outer_one_whole()
    {
        var refresher = new GoalRefresher();
        var inner = new List<LevelGoal> { new CountingGoal(), new CountingGoal() };
        var outer = new List<LevelGoal>();
        outer.Add(new CountingGoal { OnRefreshed = () => refresher.RefreshAll(inner) });
        outer.Add(new CountingGoal());

        refresher.RefreshAll(outer);
        // The second pass shows that the nested refresh left nothing behind in the shared
        // refresher. Each outer pass refreshes the inner list once, hence two everywhere.
        refresher.RefreshAll(outer);

        Assert.All(inner, goal => Assert.Equal(2, ((CountingGoal)goal).Refreshes));
        Assert.All(outer, goal => Assert.Equal(2, ((CountingGoal)goal).Refreshes));
    }

    private sealed class CountingGoal : LevelGoal
    {
        public int Refreshes { get; private set; }

        public System.Action? OnRefreshed { get; init; }

        public override string ElementPath => "Goal";

        public override void IncreaseCount(RemoveUnit unit)
        {
        }

        protected override void OnRefresh()
        {
            // Counted before the callback, so the count already holds when a nested refresh
            // begins.
            Refreshes++;
            OnRefreshed?.Invoke();
        }
    }
}
