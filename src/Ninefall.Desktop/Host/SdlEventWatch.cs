using System;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// An SDL event watch: SDL calls it with every event as MonoGame pumps them on the main thread, so
/// the events between two frames are all seen, in order, however short or long the frame. When SDL
/// cannot be reached, <see cref="Available"/> is false.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    private readonly Action<IntPtr> _onEvent;

    // Kept in a field: the native side holds the pointer until the watch is removed.
    private readonly EventFilter? _filter;

    public SdlEventWatch(Action<IntPtr> onEvent)
    {
        _onEvent = onEvent;
        try
        {
            _filter = OnEvent;
            AddEventWatch(_filter, IntPtr.Zero);
            Available = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _filter = null;
        }
    }

    public bool Available { get; }

    /// <summary>The event's type word, the first field of every SDL event.</summary>
    public static uint TypeOf(IntPtr sdlEvent) => (uint)Marshal.ReadInt32(sdlEvent, 0);

    public void Dispose()
    {
        if (_filter is not null)
        {
            try
            {
                DeleteEventWatch(_filter, IntPtr.Zero);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        _onEvent(sdlEvent);
        return 1;
    }

    private static void AddEventWatch(EventFilter filter, IntPtr userData)
    {
        if (OperatingSystem.IsWindows())
        {
            AddEventWatchWindows(filter, userData);
        }
        else
        {
            AddEventWatchUnix(filter, userData);
        }
    }

    private static void DeleteEventWatch(EventFilter filter, IntPtr userData)
    {
        if (OperatingSystem.IsWindows())
        {
            DeleteEventWatchWindows(filter, userData);
        }
        else
        {
            DeleteEventWatchUnix(filter, userData);
        }
    }

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_AddEventWatch")]
    private static extern void AddEventWatchUnix(EventFilter filter, IntPtr userData);

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_DelEventWatch")]
    private static extern void DeleteEventWatchUnix(EventFilter filter, IntPtr userData);

    [DllImport("SDL2.dll", EntryPoint = "SDL_AddEventWatch")]
    private static extern void AddEventWatchWindows(EventFilter filter, IntPtr userData);

    [DllImport("SDL2.dll", EntryPoint = "SDL_DelEventWatch")]
    private static extern void DeleteEventWatchWindows(EventFilter filter, IntPtr userData);
}
