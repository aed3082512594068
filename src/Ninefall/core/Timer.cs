using System;

namespace Common;

/// <summary>
/// Calls back each time its interval has passed: once, a fixed number of times, or for ever
/// (negative <see cref="Repeat"/>). It enrols with the timer manager when made, which advances it
/// every frame. At most one call per frame; the surplus of a long frame carries over.
/// </summary>
public sealed class Timer
{
    private float _count;

    public Timer(float interval, int repeat, Action? callback)
    {
        Interval = interval;
        Repeat = repeat;
        Callback = callback;
        TimerManager.Instance.AddTimer(this);
    }

    public float Interval { get; }

    public Action? Callback { get; }

    /// <summary>Calls still to come; negative means for ever.</summary>
    public int Repeat { get; private set; }

    public bool IsPause { get; private set; }

    /// <summary>Seconds gathered since the last call.</summary>
    public float Elapsed => _count;

    public void Update(float increase)
    {
        // A timer with no call left has nothing to do until the manager drops it.
        if (IsPause || Repeat == 0)
        {
            return;
        }
        _count += increase;
        if (_count < Interval)
        {
            return;
        }
        // The interval is taken off before the callback, so that a callback which restarts its own
        // countdown (Reset) leaves it at zero rather than one interval below.
        _count -= Interval;
        Callback?.Invoke();
        if (Repeat > 0)
        {
            Repeat--;
        }
    }

    public void Pause() => IsPause = true;

    public void Play() => IsPause = false;

    public void Reset()
    {
        _count = 0f;
        IsPause = false;
    }

    /// <summary>Restarts the countdown with time already gathered towards the next call.</summary>
    public void ResetTo(float elapsed)
    {
        _count = Math.Max(0f, elapsed);
        IsPause = false;
    }
}
