using System;

namespace Ninefall.Desktop.Host;

/// <summary>
/// Calls back on every SDL window event (shown, exposed, moved, resized, minimised, restored,
/// focus, a move to another display): each may mean the window's pixels are gone.
/// </summary>
internal sealed class SdlWindowEvents : IDisposable
{
    private const uint WindowEventType = 0x200;

    private readonly SdlEventWatch _watch;

    public SdlWindowEvents(Action onWindowEvent)
    {
        _watch = new SdlEventWatch(e =>
        {
            if (SdlEventWatch.TypeOf(e) == WindowEventType)
            {
                onWindowEvent();
            }
        });
    }

    public void Dispose() => _watch.Dispose();
}
