using System;
using System.Collections.Generic;

namespace Ninefall.Desktop.Host;

/// <summary>Reads one SDL event into an event of ours; false for events of other kinds.</summary>
internal delegate bool SdlEventReader<T>(IntPtr sdlEvent, out T read);

/// <summary>
/// The events of one kind since the last frame, oldest first, caught by an SDL event watch. Filled
/// on the main thread while MonoGame pumps its events, so it needs no lock. When SDL cannot be
/// reached, <see cref="Available"/> is false and the caller reads polled state instead.
/// </summary>
internal sealed class SdlEventQueue<T> : IDisposable
{
    private readonly List<T> _queue = new(16);
    private readonly SdlEventReader<T> _reader;
    private readonly SdlEventWatch _watch;

    public SdlEventQueue(SdlEventReader<T> reader)
    {
        _reader = reader;
        _watch = new SdlEventWatch(OnEvent);
    }

    public bool Available => _watch.Available;

    /// <summary>The events since the caller last cleared it; the list is reused.</summary>
    public List<T> Queue => _queue;

    public void Dispose() => _watch.Dispose();

    private void OnEvent(IntPtr sdlEvent)
    {
        if (_reader(sdlEvent, out T read))
        {
            _queue.Add(read);
        }
    }
}
