using System;
using System.Threading;

namespace Platform;

/// <summary>A timer of a <see cref="SteppedTimeProvider"/>: it fires only when that time is stepped.</summary>
internal sealed class SteppedTimer : ITimer
{
    private readonly SteppedTimeProvider _time;
    private readonly TimerCallback _callback;
    private readonly object? _state;
    private TimeSpan _period = Timeout.InfiniteTimeSpan;
    private bool _disposed;

    public SteppedTimer(SteppedTimeProvider time, TimerCallback callback, object? state)
    {
        _time = time;
        _callback = callback;
        _state = state;
    }

    /// <summary>When it falls due, counted from the provider's start.</summary>
    internal TimeSpan DueAt { get; set; }

    /// <summary>When it was set, among timers due at the same moment.</summary>
    internal long Order { get; set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (dueTime < TimeSpan.Zero && dueTime != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(nameof(dueTime), dueTime, "a timer falls due now or later");
        }
        if (period < TimeSpan.Zero && period != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(nameof(period), period, "a period is zero, positive or infinite");
        }
        if (_disposed)
        {
            return false;
        }
        // As with the system's timers, a period of zero fires once.
        _period = period == TimeSpan.Zero ? Timeout.InfiniteTimeSpan : period;
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            _time.Unschedule(this);
        }
        else
        {
            _time.Schedule(this, dueTime);
        }
        return true;
    }

    public void Dispose()
    {
        _disposed = true;
        _time.Unschedule(this);
    }

    public System.Threading.Tasks.ValueTask DisposeAsync()
    {
        Dispose();
        return default;
    }

    internal void Fire()
    {
        if (_period != Timeout.InfiniteTimeSpan && !_disposed)
        {
            _time.Schedule(this, _period);
        }
        _callback(_state);
    }
}
