/*
 * Checks how a sequence places its children on one timeline, how it orders items due at the same
 * moment, and when it refuses changes. The timeline tests step the scheduler to chosen moments and
 * compare node values and a log. Log stamps entries with the scheduler's time, which during a
 * callback is the moment it was due and not the end of the step.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Platform.Tests.Tweens;

public sealed class SequenceTests
{
    private readonly TweenScheduler _scheduler = new();
    private readonly FadeableNode _strip = new() { Alpha = 0f };
    private readonly List<string> _log = new();

    /// <summary>
    /// Decimal division keeps the times short and exact for the string compares, so 3.5 s is
    /// written as 3.5.
    /// </summary>
    private void Log(string what) => _log.Add($"{what}@{(decimal)_scheduler.NowTicks / TweenScheduler.TicksPerSecond}");

    [Fact]
    public void Append_join_interval_and_callback_lay_out_one_timeline()
    {
        // The toast: slide down while fading in, hold, slide back while fading out, then report.
        Sequence toast = _scheduler.Sequence()
            .Append(_scheduler.MoveY(_strip, 120f, 0.5f).SetEase(Ease.Linear))
            .Join(_scheduler.Fade(_strip, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(3f)
            .AppendCallback(() => Log("held"))
            .Append(_scheduler.MoveY(_strip, 0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Log("back")))
            .Join(_scheduler.Fade(_strip, 0f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => Log("done"));

        _scheduler.Step(0.25f);
        Assert.Equal(new Vector2(0f, 60f), _strip.Position);
        Assert.Equal(0.5f, _strip.Alpha);
        // Ends at 3.25 s, inside the hold that runs from 0.5 to 3.5 s, so the callback is not due
        // yet.
        _scheduler.Step(3f);
        Assert.Equal(new Vector2(0f, 120f), _strip.Position);
        Assert.Equal(1f, _strip.Alpha);
        Assert.Empty(_log);
        // Crosses 3.5 s and stops at 3.75 s, halfway through the slide back.
        _scheduler.Step(0.5f);
        Assert.Equal(60f, _strip.Position.Y);
        Assert.Equal(0.5f, _strip.Alpha);
        _scheduler.Step(0.25f);

        Assert.Equal(new[] { "held@3.5", "back@4", "done@4" }, _log);
        Assert.Equal(Vector2.Zero, _strip.Position);
        Assert.Equal(0f, _strip.Alpha);
        Assert.Equal(4f, toast.Duration);
        Assert.True(toast.IsComplete);
        Assert.Equal(0, _scheduler.ActiveCount);
    }

    [Fact]
    public void Items_due_at_one_moment_run_ends_first_then_in_the_order_added()
    {
        var node = new Node();
        _scheduler.Sequence()
            .Insert(0.5f, _scheduler.MoveX(node, 0f, 0.5f).SetEase(Ease.Linear))
            .Insert(0f, _scheduler.MoveX(node, 100f, 0.5f).OnComplete(() => Log("first")))
            .InsertCallback(0.5f, () => Log($"callback x={node.Position.X}"))
            .AppendCallback(() => Log("last"));

        // Runs to 0.75 s: the move from 100 to 0 is half done, and the appended callback waits for
        // the sequence's end at 1 s.
        _scheduler.Step(0.75f);

        // The move added first starts where the other one ends, so it reads the value that one left.
        Assert.Equal(new[] { "first@0.5", "callback x=100@0.5" }, _log);
        Assert.Equal(50f, node.Position.X, 4);
        _scheduler.Step(0.25f);
        Assert.Equal("last@1", _log[^1]);
    }

    [Fact]
    public void A_sequence_is_fixed_once_it_has_started()
    {
        var node = new Node();
        Sequence other = _scheduler.Sequence();
        Tween looping = _scheduler.RotateBy(node, -120f, 0.5f).SetLoops(-1, LoopType.Incremental);
        Tween taken = _scheduler.Scale(node, 0f, 0.3f);
        other.Append(taken);
        Sequence sequence = _scheduler.Sequence().Append(_scheduler.Wait(1f));

        // An endless tween has no end for later items to follow, and taken already belongs to
        // other; Throws accepts only the exact exception type.
        Assert.Throws<ArgumentException>(() => sequence.Append(looping));
        Assert.Throws<ArgumentException>(() => sequence.Append(taken));
        // The first step starts the sequence, and from then on it is closed to additions though
        // its 1 s wait still runs.
        _scheduler.Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(_scheduler.Wait(1f)));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
