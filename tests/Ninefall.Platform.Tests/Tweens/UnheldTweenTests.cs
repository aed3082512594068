/*
 * Steps a TweenScheduler by hand and compares its Play verbs with the verbs that return a tween,
 * or with worked values. Several tests first call UseUpOneOfEachVerb to fill the spare pool, seen
 * through SpareCount, so that later Play calls can draw on finished tweens. End callbacks write to
 * _log, so an empty log means none of them ran. xUnit gives each test its own scheduler and log.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

/// <summary>
/// Tweens made by the verbs that return none are used again once over; a used one must time,
/// order, ease and end as a new tween does, and keep nothing of what it drove before.
/// </summary>
public sealed class UnheldTweenTests
{
    private readonly TweenScheduler _scheduler = new();
    private readonly List<string> _log = new();

    [Fact]
    public void A_used_tween_moves_frame_by_frame_as_a_new_one_does()
    {
        UseUpOneOfEachVerb();
        // The two Play calls below need a spare each; without them the comparison could pass on
        // new tweens alone.
        Assert.True(_scheduler.SpareCount >= 2);
        var held = new Node { Position = new Vector2(5f, 0f) };
        var unheld = new Node { Position = new Vector2(5f, 0f) };
        var heldSize = new Node();
        var unheldSize = new Node();

        _scheduler.Move(held, new Vector2(80f, 20f), 0.35f).SetEase(Ease.InQuad);
        _scheduler.PlayMove(unheld, new Vector2(80f, 20f), 0.35f, Ease.InQuad);
        _scheduler.Scale(heldSize, 0f, 0.2f).SetEase(Ease.OutQuad);
        _scheduler.PlayScale(unheldSize, 0f, 0.2f, Ease.OutQuad);

        // Thirty frames make 0.5 s, past both the 0.2 s and 0.35 s ends, so the frames that finish
        // a tween and those after it are compared too.
        for (int frame = 0; frame < 30; frame++)
        {
            _scheduler.Step(1f / 60f);
            Assert.Equal(held.Position, unheld.Position);
            Assert.Equal(heldSize.Scale, unheldSize.Scale);
        }
        Assert.Equal(new Vector2(80f, 20f), unheld.Position);
    }

    [Fact]
    public void Used_tweens_end_in_the_order_they_were_started_among_new_ones()
    {
        UseUpOneOfEachVerb();
        var node = new Node();

        // All five last 0.3 s and end in the same step, so only the order of starting can decide
        // the order of the log.
        _scheduler.Wait(0.3f, () => _log.Add("wait"));
        _scheduler.PlayWait(0.3f, () => _log.Add("play wait"));
        _scheduler.PlayMove(node, Vector2.One, 0.3f, Ease.Linear, s => _log.Add((string)s), "play move");
        _scheduler.PlayTo(() => 0f, _ => { }, 1f, 0.3f, Ease.Linear, () => _log.Add("play to"), node);
        _scheduler.Wait(0.3f, () => _log.Add("last wait"));
        _scheduler.Step(0.3f);

        Assert.Equal(new[] { "wait", "play wait", "play move", "play to", "last wait" }, _log);
    }

    [Fact]
    public void A_tween_killed_with_its_target_ends_nothing_and_is_used_again()
    {
        var node = new Node();
        _scheduler.PlayMove(node, new Vector2(50f, 0f), 1f, Ease.Linear, _ => _log.Add("moved"));
        _scheduler.Step(0.5f);

        // Killed halfway, the node stays at 25 of 50; the further step would move it and log
        // "moved" if the tween were still running.
        _scheduler.KillTweensOf(node);
        _scheduler.Step(1f);
        // Read before the next PlayMove, which may take the spare out of the pool again.
        int spare = _scheduler.SpareCount;
        var other = new Node();
        _scheduler.PlayMove(other, new Vector2(10f, 0f), 0.5f, Ease.Linear);
        _scheduler.Step(1f);

        Assert.Empty(_log);
        Assert.Equal(25f, node.Position.X, 4);
        Assert.Equal(1, spare);
        Assert.Equal(new Vector2(10f, 0f), other.Position);
    }

    [Fact]
    public void A_destroyed_node_stops_its_tween_as_with_the_verbs_that_return_one()
    {
        var node = new Node();
        _scheduler.PlayScale(node, 3f, 1f, Ease.Linear, _ => _log.Add("grown"));
        _scheduler.Step(0.5f);

        // Halfway from scale 1 to 3 gives 2, and the step after the destroy must leave it there.
        node.Destroy();
        _scheduler.Step(1f);

        Assert.Empty(_log);
        Assert.Equal(2f, node.Scale.X, 4);
    }

    [Fact]
    public void A_spare_tween_keeps_nothing_it_drove_alive()
    {
        WeakReference gone = PlayAndForget();
        _scheduler.Step(1f);

        // The second collection picks up objects that were only released once finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.True(_scheduler.SpareCount >= 1);
        Assert.False(gone.IsAlive, "a spare tween still holds the node or the state it drove");
    }

    [Fact]
    public void No_more_than_the_most_spare_tweens_are_kept()
    {
        var node = new Node();
        // No step runs inside the loop, so none of these tweens can finish and be reused before
        // the pool is asked to take more than its limit.
        for (int i = 0; i < TweenScheduler.MaxSpare + 40; i++)
        {
            _scheduler.PlayMove(node, new Vector2(i, 0f), 0.1f, Ease.Linear);
        }
        _scheduler.Step(0.2f);

        Assert.Equal(TweenScheduler.MaxSpare, _scheduler.SpareCount);
    }

    /// <summary>
    /// Kept out of line so that its locals are gone when the caller collects; inlined, they might
    /// still hold the node alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndForget()
    {
        var node = new Node();
        var state = new object();
        _scheduler.PlayMove(node, Vector2.One, 0.5f, Ease.Linear, _ => { }, state);
        // The node is reachable through the getter, the setter, the end callback and the last
        // argument, so a leftover in any of them would keep it alive.
        _scheduler.PlayTo(() => node.Rotation, v => node.Rotation = v, 1f, 0.5f, Ease.Linear, () => node.Name = "done", node);
        return new WeakReference(node);
    }

    // Leaves a spare tween of each verb that returns none, so the next ones are used again.
    private void UseUpOneOfEachVerb()
    {
        var node = new Node();
        // Targets, easings and callbacks differ from those the tests use next, so values left in a
        // reused tween would show.
        _scheduler.PlayMove(node, new Vector2(3f, 3f), 0.5f, Ease.OutQuad, _ => { }, node);
        _scheduler.PlayScale(node, 2f, 0.25f, Ease.InQuad);
        _scheduler.PlayWait(0.1f, () => { });
        _scheduler.PlayTo(() => 0f, _ => { }, 1f, 0.4f, Ease.Linear, null, node);
        // The longest tween lasts 0.5 s, so this step carries all four past their ends.
        _scheduler.Step(1f);
        _scheduler.Step(1f);
    }
}
