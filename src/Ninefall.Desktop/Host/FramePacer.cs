using System;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Paces the frame loop, one update per frame. A frame's time is the real time since the last
/// one in whole target intervals, the rest carried to the next frame, so play steps by the same
/// exact intervals as a fixed time step, never drifts from the clock, and a very long frame (the
/// machine busy or suspended) is one frame that carries all of it: the timers and tweens reach
/// where they belong in that one step, and nothing is played again in a burst of catch-up frames. While frames change the picture, they come at the target
/// rate; once a frame changes nothing and no tween, wait or queued work is pending, the loop
/// sleeps until the window has an event or <see cref="RestPoll"/> has passed, which is when a
/// once-a-second countdown can next have changed enough to be seen. A frame never follows the
/// last sooner than one target interval, so input waits at most one frame.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The longest sleep at rest: a countdown's text moves at most this late.</summary>
    public static readonly TimeSpan RestPoll = TimeSpan.FromMilliseconds(100);

    private readonly IFrameWait _wait;
    private double _frameStart = double.NaN;
    private double _carried;

    public FramePacer(IFrameWait wait)
    {
        _wait = wait;
    }

    /// <summary>
    /// Starts a frame and gives its time: the real seconds since the last frame began (0 for the
    /// first, and when the clock went back), rounded to whole <paramref name="interval"/>s; a zero
    /// interval gives the real time as it is (the frame probe's frames).
    /// </summary>
    public float BeginFrame(TimeSpan interval)
    {
        double now = _wait.NowSeconds;
        double elapsed = double.IsNaN(_frameStart) ? 0 : now - _frameStart;
        _frameStart = now;
        if (!(elapsed > 0) || !double.IsFinite(elapsed))
        {
            return 0f;
        }
        double step = interval.TotalSeconds;
        if (step <= 0)
        {
            return (float)Math.Min(elapsed, float.MaxValue);
        }
        _carried += elapsed;
        double frame = Math.Round(_carried / step, MidpointRounding.AwayFromZero) * step;
        _carried -= frame;
        return (float)Math.Min(frame, float.MaxValue);
    }

    /// <summary>
    /// Waits for the next frame: to a target interval after this frame began, and at rest on to
    /// the window's next event or <see cref="RestPoll"/>.
    /// </summary>
    public void WaitForNextFrame(TimeSpan interval, bool atRest)
    {
        if (double.IsNaN(_frameStart))
        {
            return;
        }
        double elapsed = _wait.NowSeconds - _frameStart;
        double left = interval.TotalSeconds - elapsed;
        if (left > 0)
        {
            _wait.Sleep(TimeSpan.FromSeconds(left));
        }
        if (!atRest)
        {
            return;
        }
        double restLeft = RestPoll.TotalSeconds - (_wait.NowSeconds - _frameStart);
        if (restLeft > 0)
        {
            _wait.WaitForEvent(TimeSpan.FromSeconds(restLeft));
        }
    }
}
