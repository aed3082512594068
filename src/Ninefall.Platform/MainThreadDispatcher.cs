using System;
using System.Collections.Generic;
using System.Runtime.ExceptionServices;

namespace Platform;

/// <summary>
/// The main-thread queue. Any thread may post; the frame loop runs what was posted before the
/// frame began. Work posted while the queue runs waits for the next frame, so a completion can
/// never arrive inside the call that started it.
/// </summary>
public sealed class MainThreadDispatcher
{
    private const string LogTag = "Game";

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

    /// <summary>
    /// Runs everything posted so far, in posting order. Called once a frame. An action that throws
    /// does not stop the ones behind it: each failure is logged, and once the whole batch has run a
    /// development build rethrows (several failures as one <see cref="AggregateException"/>).
    /// </summary>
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
        List<Exception>? failures = null;
        foreach (Action action in _running)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // A completion queued behind a faulty one is still owed its callback; nothing
                // else would ever deliver it.
                PlatformLog.Error(LogTag, $"a main-thread action failed: {e}");
                (failures ??= new List<Exception>()).Add(e);
            }
        }
        _running.Clear();
        if (failures is not null)
        {
            ReportFailures(failures);
        }
    }

    // Development builds surface the fault where a developer sees it. A release build keeps
    // going: the frame's timers and tweens still chain the round, and one broken callback is
    // better lost than the player's game.
    private static void ReportFailures(List<Exception> failures)
    {
        if (!Services.Build.IsDevelopmentBuild)
        {
            return;
        }
        if (failures.Count == 1)
        {
            ExceptionDispatchInfo.Capture(failures[0]).Throw();
        }
        throw new AggregateException("several main-thread actions failed", failures);
    }
}
