using System;

namespace Platform;

/// <summary>
/// The one owner of the per-frame order. Each frame: pointer input, the main-thread queue (asset
/// completions, service notifications), timers, the UI manager's frame step, the game screen's
/// combo countdown, tweens, the layout pass (<see cref="FramePhase"/>). Whatever runs once a frame is added to its
/// phase, and runs there in the order added. The board's timing depends on this order never changing.
/// </summary>
public sealed class FrameLoop
{
    private static readonly FramePhase[] AfterTheQueue =
        [FramePhase.Timers, FramePhase.UiManager, FramePhase.ComboCountdown, FramePhase.Tweens, FramePhase.Layout];

    private readonly MainThreadDispatcher _mainThread;
    private readonly FramePhaseSteps[] _phases;

    public FrameLoop(MainThreadDispatcher mainThread)
    {
        ArgumentNullException.ThrowIfNull(mainThread);
        _mainThread = mainThread;
        _phases = new FramePhaseSteps[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _phases.Length; i++)
        {
            _phases[i] = new FramePhaseSteps();
        }
    }

    public long FrameCount { get; private set; }

    /// <summary>Seconds of frame time since start (sum of every frame's elapsed time).</summary>
    public double Time { get; private set; }

    public float LastDelta { get; private set; }

    /// <summary>A loop with the platform's own steps in place: the input first, the tweens last.</summary>
    public static FrameLoop Create(MainThreadDispatcher mainThread, IFrameStep input, IFrameStep tweens)
    {
        var loop = new FrameLoop(mainThread);
        loop.Add(FramePhase.Input, input);
        loop.Add(FramePhase.Tweens, tweens);
        return loop;
    }

    /// <summary>
    /// Runs the step once every frame in its phase, after the steps added there before it. Adding a
    /// step that is already in the phase changes nothing. Added during a frame, it first runs in that
    /// frame if its phase has not begun yet.
    /// </summary>
    public void Add(FramePhase phase, IFrameStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        Phase(phase).Add(step);
    }

    /// <summary>Runs the callback once every frame in its phase; the returned step takes it off again.</summary>
    public IFrameStep Add(FramePhase phase, Action<float> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var hook = new FrameHook(step);
        Phase(phase).Add(hook);
        return hook;
    }

    /// <summary>Takes the step off its phase; it does not run again, not even later in this frame.</summary>
    public bool Remove(FramePhase phase, IFrameStep step) => step is not null && Phase(phase).Remove(step);

    public bool Contains(FramePhase phase, IFrameStep step) => step is not null && Phase(phase).Contains(step);

    /// <summary>The steps in the phase: a long run watches it for hooks that are never taken off.</summary>
    public int StepCount(FramePhase phase) => Phase(phase).Count;

    public void RunFrame(float deltaSeconds)
    {
        if (!(deltaSeconds >= 0f) || float.IsInfinity(deltaSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "a frame lasts zero or more seconds");
        }
        FrameCount++;
        Time += deltaSeconds;
        LastDelta = deltaSeconds;
        Phase(FramePhase.Input).Run(deltaSeconds);
        _mainThread.RunPending();
        foreach (FramePhase phase in AfterTheQueue)
        {
            Phase(phase).Run(deltaSeconds);
        }
    }

    private FramePhaseSteps Phase(FramePhase phase)
    {
        if ((uint)phase >= (uint)_phases.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(phase), phase, "not a phase of the frame");
        }
        return _phases[(int)phase];
    }
}
