/*
 * Checks that the timers of a SteppedTimeProvider run only inside its advance calls, by logging
 * each firing with the provider's own clock reading. Set creates most of the timers, and their
 * callbacks append to _fired, which the tests compare whole, order included. xUnit builds the
 * class anew for each test, so each begins at Start with an empty log.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Platform;
using Xunit;

namespace Ninefall.Platform.Tests;

public sealed class SteppedTimeProviderTests
{
    private static readonly DateTimeOffset Start = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly SteppedTimeProvider _time = new(Start);
    private readonly List<string> _fired = new();

    [Fact]
    public void Timers_fire_only_when_stepped_in_the_order_they_fall_due_each_seeing_its_own_moment()
    {
        // Created out of due order, with two sharing 0.1, so the log shows sorting by due time and
        // then by creation.
        Set("late", 0.3);
        Set("now", 0);
        Set("early", 0.1);
        Set("early too", 0.1);
        Assert.Empty(_fired);

        _time.AdvanceSeconds(0.2);
        Assert.Equal(["now at 0", "early at 0.1", "early too at 0.1"], _fired);

        _time.AdvanceSeconds(0.2);
        Assert.Equal(["now at 0", "early at 0.1", "early too at 0.1", "late at 0.3"], _fired);
        Assert.Equal(Start.AddSeconds(0.4), _time.GetUtcNow());
        Assert.Equal(0, _time.ScheduledCount);
    }

    [Fact]
    public void A_periodic_timer_fires_once_a_period_and_a_disposed_or_stopped_one_never()
    {
        ITimer periodic = Set("tick", 0.5, period: 0.5);
        ITimer disposed = Set("disposed", 0.1);
        ITimer stopped = Set("stopped", 0.1);
        disposed.Dispose();
        Assert.True(stopped.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan));

        // Reaches 0.5, 1 and 1.5; the next step would pass 2 and 2.5, so a periodic timer that
        // outlived Dispose would add entries.
        _time.AdvanceSeconds(1.6);
        periodic.Dispose();
        _time.AdvanceSeconds(1);

        Assert.Equal(["tick at 0.5", "tick at 1", "tick at 1.5"], _fired);
        Assert.False(disposed.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan));
    }

    [Fact]
    public void A_timer_set_by_a_callback_fires_within_the_same_step_when_it_falls_due_by_its_end()
    {
        // The follow-up counts from the callback's moment: 0.1 + 0.2 = 0.3, within the 0.35 step.
        // Counted from the step's end it would be due at 0.55.
        _time.CreateTimer(_ => Set("follow-up", 0.2), null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);

        _time.AdvanceSeconds(0.35);

        Assert.Equal(["follow-up at 0.3"], _fired);
        Assert.Equal(Start.AddSeconds(0.35), _time.GetUtcNow());
    }

    [Fact]
    public void Time_never_moves_backwards()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _time.Advance(TimeSpan.FromTicks(-1)));
        Assert.Equal(Start, _time.GetUtcNow());
    }

    /// <summary>
    /// Without a period the timer fires once. Rounding to six places keeps floating-point noise out
    /// of the compared text.
    /// </summary>
    private ITimer Set(string name, double seconds, double? period = null) =>
        _time.CreateTimer(
            _ => _fired.Add(FormattableString.Invariant($"{name} at {Math.Round((_time.GetUtcNow() - Start).TotalSeconds, 6)}")),
            null,
            TimeSpan.FromSeconds(seconds),
            period is { } every ? TimeSpan.FromSeconds(every) : Timeout.InfiniteTimeSpan);
}
