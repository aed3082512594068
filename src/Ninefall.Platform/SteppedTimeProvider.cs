using System;
using System.Collections.Generic;
using System.Threading;

namespace Platform;

/// <summary>
/// Time that moves only when it is stepped: a headless run steps it with the frames, so whatever
/// waits on it (the simulated advertisements' delays) waits in game time and can be watched frame
/// by frame. Timers fire on the thread that steps, inside <see cref="Advance"/>, in the order they
/// fall due (in the order set, when due together); never inside the call that set them.
/// </summary>
public sealed class SteppedTimeProvider : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<SteppedTimer> _scheduled = new();
    private readonly DateTimeOffset _start;
    private TimeSpan _elapsed;
    private long _order;

    public SteppedTimeProvider(DateTimeOffset start)
    {
        _start = start;
    }

    /// <summary>Timers set and not yet fired (or cancelled).</summary>
    public int ScheduledCount
    {
        get
        {
            lock (_gate)
            {
                return _scheduled.Count;
            }
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
        {
            return _start + _elapsed;
        }
    }

    public override long GetTimestamp()
    {
        lock (_gate)
        {
            return _elapsed.Ticks;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Moves time on and fires every timer that falls due by then, each at its own moment.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(by), by, "time only moves forward");
        }
        TimeSpan until;
        lock (_gate)
        {
            until = _elapsed + by;
        }
        while (TakeNextDue(until) is { } due)
        {
            due.Fire();
        }
        lock (_gate)
        {
            _elapsed = until;
        }
    }

    internal void Schedule(SteppedTimer timer, TimeSpan dueTime)
    {
        lock (_gate)
        {
            _scheduled.Remove(timer);
            timer.DueAt = _elapsed + dueTime;
            timer.Order = _order++;
            _scheduled.Add(timer);
        }
    }

    internal void Unschedule(SteppedTimer timer)
    {
        lock (_gate)
        {
            _scheduled.Remove(timer);
        }
    }

    // The earliest timer due by then; time is moved to its moment, so that it sees its own time.
    private SteppedTimer? TakeNextDue(TimeSpan until)
    {
        lock (_gate)
        {
            SteppedTimer? next = null;
            foreach (SteppedTimer timer in _scheduled)
            {
                if (timer.DueAt <= until && (next is null || timer.DueAt < next.DueAt || (timer.DueAt == next.DueAt && timer.Order < next.Order)))
                {
                    next = timer;
                }
            }
            if (next is null)
            {
                return null;
            }
            _scheduled.Remove(next);
            if (next.DueAt > _elapsed)
            {
                _elapsed = next.DueAt;
            }
            return next;
        }
    }
}
