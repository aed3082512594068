using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Waits on SDL's event queue without taking events off it, so MonoGame still reads every one
/// in its own loop right after. When SDL cannot be reached, waiting for an event is a plain sleep.
/// </summary>
internal sealed class SdlFrameWait : IFrameWait
{
    private bool _sdlMissing;

    public double NowSeconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Sleep(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
        {
            Thread.Sleep(time);
        }
    }

    public void WaitForEvent(TimeSpan atMost)
    {
        int ms = (int)Math.Ceiling(Math.Clamp(atMost.TotalMilliseconds, 0, int.MaxValue));
        if (ms <= 0)
        {
            return;
        }
        if (!_sdlMissing)
        {
            try
            {
                // A null event leaves the event in the queue.
                WaitEventTimeout(IntPtr.Zero, ms);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _sdlMissing = true;
            }
        }
        Thread.Sleep(ms);
    }

    private static int WaitEventTimeout(IntPtr sdlEvent, int timeoutMs) =>
        OperatingSystem.IsWindows() ? WaitEventTimeoutWindows(sdlEvent, timeoutMs) : WaitEventTimeoutUnix(sdlEvent, timeoutMs);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_WaitEventTimeout")]
    private static extern int WaitEventTimeoutUnix(IntPtr sdlEvent, int timeoutMs);

    [DllImport("SDL2.dll", EntryPoint = "SDL_WaitEventTimeout")]
    private static extern int WaitEventTimeoutWindows(IntPtr sdlEvent, int timeoutMs);
}
