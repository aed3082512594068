/*
 * Checks what ending tweens early leaves behind: node values, callbacks that ran, and the active
 * and complete flags. Items are started on the scheduler field and ended by Kill, by KillTweensOf
 * or by destroying their target; where a survivor could still act, the test steps past the
 * scheduled ends so that it would show in the log or the values. xUnit builds a new instance for
 * each test case, so the scheduler and log start empty.
 */
using System.Collections.Generic;
using System.Numerics;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

public sealed class KillTests
{
    private readonly TweenScheduler _scheduler = new();
    private readonly List<string> _log = new();

    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 100f)]
    public void Kill_stops_a_tween_and_completes_it_only_when_asked(bool complete, float expectedX)
    {
        var node = new Node();
        Tween move = _scheduler.MoveX(node, 100f, 1f).SetEase(Ease.Linear).OnComplete(() => _log.Add("done"));
        _scheduler.Step(0.5f);

        move.Kill(complete);
        // The second call must change nothing: with completion asked for, "done" may be logged
        // only once.
        move.Kill(complete);
        _scheduler.Step(1f);

        Assert.Equal(expectedX, node.Position.X, 4);
        Assert.Equal(complete ? new[] { "done" } : new string[0], _log);
        Assert.False(move.IsActive);
        Assert.Equal(complete, move.IsComplete);
    }

    [Fact]
    public void Completing_an_endless_loop_finishes_the_pass_it_is_in()
    {
        var spinner = new Node();
        Tween spin = _scheduler.RotateBy(spinner, -120f, 0.5f).SetLoops(-1, LoopType.Incremental);
        // 1.2 s lies in the third pass (1.0 to 1.5 s), so completing ends at 3 * -120 = -360
        // degrees.
        _scheduler.Step(1.2f);

        spin.Kill(complete: true);

        Assert.Equal(-360f, spinner.Rotation, 3);
        Assert.True(spin.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_runs_what_is_left_in_order_only_when_completing(bool complete)
    {
        var node = new Node();
        Tween grow = _scheduler.Scale(node, 2f, 0.5f);
        Sequence sequence = _scheduler.Sequence()
            .AppendCallback(() => _log.Add("first"))
            .Append(grow)
            .AppendCallback(() => _log.Add("second"))
            .Append(_scheduler.MoveX(node, 40f, 0.5f).OnComplete(() => _log.Add("moved")))
            .OnComplete(() => _log.Add("sequence"));
        // At 0.25 s only the first callback has run; the move, due to start at 0.5 s, has not
        // touched the position.
        _scheduler.Step(0.25f);

        sequence.Kill(complete);
        _scheduler.Step(1f);

        string[] expected = complete ? new[] { "first", "second", "moved", "sequence" } : new[] { "first" };
        Assert.Equal(expected, _log);
        Assert.Equal(complete ? new Vector2(40f, 0f) : Vector2.Zero, node.Position);
        // Without completion the scale stays partway between 1 and 2, so it must differ from 2.
        Assert.Equal(complete, node.Scale == new Vector2(2f));
        Assert.False(grow.IsActive);
        Assert.Equal(complete, sequence.IsComplete);
    }

    [Fact]
    public void KillTweensOf_kills_what_drives_or_is_tied_to_the_node_and_leaves_the_rest()
    {
        var block = new Node();
        var other = new Node();
        Tween shrink = _scheduler.Scale(block, 0f, 0.3f);
        Tween wait = _scheduler.Wait(0.3f, () => _log.Add("wait")).SetTarget(block);
        // Only the second child drives block, yet the whole sequence is killed and counts as one,
        // which makes three with shrink and wait.
        Sequence sequence = _scheduler.Sequence().Append(_scheduler.MoveX(other, 5f, 0.3f)).Append(_scheduler.MoveX(block, 5f, 0.3f));
        Tween unrelated = _scheduler.Scale(other, 0f, 0.3f).OnComplete(() => _log.Add("other"));

        int killed = _scheduler.KillTweensOf(block);
        _scheduler.Step(1f);

        Assert.Equal(3, killed);
        Assert.False(shrink.IsActive || wait.IsActive || sequence.IsActive);
        Assert.True(unrelated.IsComplete);
        Assert.Equal(new[] { "other" }, _log);
        Assert.Equal(Vector2.One, block.Scale);
    }

    [Fact]
    public void Items_on_destroyed_targets_are_killed_silently_at_the_next_step()
    {
        var parent = new Node();
        Node child = parent.AddChild(new Node());
        var holder = new Node();
        TestComponent component = holder.AddComponent<TestComponent>();
        Tween move = _scheduler.MoveX(child, 100f, 1f).OnComplete(() => _log.Add("move"));
        Tween wait = _scheduler.Wait(0.5f, () => _log.Add("wait")).SetTarget(component);
        Sequence sequence = _scheduler.Sequence()
            .Append(_scheduler.Wait(0.2f))
            .Append(_scheduler.Scale(child, 0f, 0.2f))
            .AppendCallback(() => _log.Add("callback"))
            .OnComplete(() => _log.Add("sequence"));
        _scheduler.Step(0.1f);
        // Taken between the step and the destruction, so a later assert can show that the dead
        // move wrote nothing more.
        float shownX = child.Position.X;

        // Destroying the parent takes the child with it, which ends the move and the sequence,
        // though the sequence is still in its opening wait and has not reached the child's shrink.
        parent.Destroy();
        component.Destroy();
        _scheduler.Step(2f);

        Assert.Empty(_log);
        Assert.False(move.IsActive || move.IsComplete);
        Assert.False(wait.IsActive || sequence.IsActive);
        Assert.Equal(shownX, child.Position.X);
        Assert.Equal(0, _scheduler.ActiveCount);
    }

    [Fact]
    public void A_second_shrink_of_a_block_destroyed_by_the_first_does_nothing()
    {
        var block = new Node();
        _scheduler.Scale(block, 0f, 0.3f).OnComplete(() =>
        {
            _log.Add("first");
            block.Destroy();
        });
        _scheduler.Step(0.1f);
        // This shrink would end at 0.4 s; the first destroys block at 0.3 s inside the same long
        // step, so this callback must not run.
        _scheduler.Scale(block, 0f, 0.3f).OnComplete(() => _log.Add("second"));

        _scheduler.Step(1f);

        Assert.Equal(new[] { "first" }, _log);
    }
}
