using System.Collections.Generic;

namespace Platform;

/// <summary>
/// The steps of one frame phase, run in the order they were added. A run walks the steps present
/// when the phase began: one added meanwhile first runs in the next frame, one taken off meanwhile
/// is not run again.
/// </summary>
internal sealed class FramePhaseSteps
{
    private readonly List<IFrameStep> _steps = new();

    // Reused each run so that a frame allocates nothing; a step taken off mid-run is blanked here.
    private readonly List<IFrameStep?> _running = new();

    public int Count => _steps.Count;

    public bool Contains(IFrameStep step) => _steps.Contains(step);

    /// <summary>Adds the step at the end; a step already there keeps its place and runs once.</summary>
    public void Add(IFrameStep step)
    {
        if (!_steps.Contains(step))
        {
            _steps.Add(step);
        }
    }

    public bool Remove(IFrameStep step)
    {
        if (!_steps.Remove(step))
        {
            return false;
        }
        int running = _running.IndexOf(step);
        if (running >= 0)
        {
            _running[running] = null;
        }
        return true;
    }

    public void Run(float deltaSeconds)
    {
        if (_steps.Count == 0)
        {
            return;
        }
        _running.AddRange(_steps);
        try
        {
            for (int i = 0; i < _running.Count; i++)
            {
                _running[i]?.Step(deltaSeconds);
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
