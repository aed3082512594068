using System.Collections.Generic;
using Common;
using Platform;

/// <summary>
/// Advances every timer once a frame. The frame loop drives it first in its timer phase; whoever
/// builds a frame loop adds it there (the game's headless world and the desktop host do).
/// </summary>
public sealed class TimerManager : SMonoSingleton<TimerManager>, IFrameStep
{
    private readonly List<Timer> _timers = new();
    private readonly List<Timer> _waitForRemove = new();

    // The pass walks a copy so that timers made or dropped by callbacks leave it undisturbed;
    // the copy's list is kept to allocate nothing per frame.
    private readonly List<Timer> _pass = new();

    public int Count => _timers.Count;

    public bool Contains(Timer timer) => _timers.Contains(timer);

    public void AddTimer(Timer timer) => _timers.Add(timer);

    /// <summary>Drops the timer at the end of the running pass, or of the next one.</summary>
    public void ReadyToRemove(Timer timer) => _waitForRemove.Add(timer);

    public void Step(float deltaSeconds)
    {
        _pass.AddRange(_timers);
        try
        {
            foreach (Timer timer in _pass)
            {
                timer.Update(deltaSeconds);
                if (timer.Repeat == 0)
                {
                    _waitForRemove.Add(timer);
                }
            }
        }
        finally
        {
            _pass.Clear();
        }
        foreach (Timer timer in _waitForRemove)
        {
            RemoveTimer(timer);
        }
        _waitForRemove.Clear();
    }

    private void RemoveTimer(Timer timer) => _timers.Remove(timer);
}
