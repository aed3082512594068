using System;

namespace Platform;

/// <summary>
/// The one owner of the per-frame order. Each frame: pointer input, the main-thread queue (asset
/// completions, service notifications), timers, the UI manager's frame step, the game screen's
/// combo countdown, tweens. The board's timing depends on this order never changing.
/// </summary>
public sealed class FrameLoop
{
    private readonly MainThreadDispatcher _mainThread;

    public FrameLoop(MainThreadDispatcher mainThread)
    {
        _mainThread = mainThread;
    }

    /// <summary>Delivers the pointer events gathered since the last frame.</summary>
    public IFrameStep? Input { get; set; }
    public IFrameStep? Timers { get; set; }
    public IFrameStep? UiManagerStep { get; set; }
    public IFrameStep? ComboCountdown { get; set; }
    public IFrameStep? Tweens { get; set; }

    public long FrameCount { get; private set; }

    /// <summary>Seconds of frame time since start (sum of every frame's elapsed time).</summary>
    public double Time { get; private set; }

    public float LastDelta { get; private set; }

    public void RunFrame(float deltaSeconds)
    {
        if (!(deltaSeconds >= 0f) || float.IsInfinity(deltaSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "a frame lasts zero or more seconds");
        }
        FrameCount++;
        Time += deltaSeconds;
        LastDelta = deltaSeconds;
        Input?.Step(deltaSeconds);
        _mainThread.RunPending();
        Timers?.Step(deltaSeconds);
        UiManagerStep?.Step(deltaSeconds);
        ComboCountdown?.Step(deltaSeconds);
        Tweens?.Step(deltaSeconds);
    }
}
