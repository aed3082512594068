using System;

namespace Ninefall.Desktop.Host;

/// <summary>How the frame loop waits between frames: the window's event queue on the desktop.</summary>
internal interface IFrameWait
{
    /// <summary>Seconds on a clock that never jumps (suspension aside).</summary>
    double NowSeconds { get; }

    /// <summary>Sleeps, whatever arrives meanwhile.</summary>
    void Sleep(TimeSpan time);

    /// <summary>Sleeps until an event of the window arrives (input, expose, resize, focus) or the time is up.</summary>
    void WaitForEvent(TimeSpan atMost);
}
