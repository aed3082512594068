using System;
using System.Collections.Generic;

namespace Platform;

/// <summary>
/// The main-thread queue. Any thread may post; the frame loop runs what was posted before the
/// frame began. Work posted while the queue runs waits for the next frame, so a completion can
/// never arrive inside the call that started it.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _gate = new();
    private List<Action> _pending = new();
    private List<Action> _running = new();

    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _pending.Add(action);
        }
    }

    /// <summary>Runs everything posted so far, in posting order. Called once a frame.</summary>
    public void RunPending()
    {
        lock (_gate)
        {
            if (_pending.Count == 0)
            {
                return;
            }
            (_pending, _running) = (_running, _pending);
        }
        try
        {
            foreach (Action action in _running)
            {
                action();
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
