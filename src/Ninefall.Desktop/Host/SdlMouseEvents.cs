using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The mouse as a stream of events rather than a state read once a frame: a tap on a touchpad
/// presses and releases within one frame, and a polled state never shows it. SDL calls our
/// watch while MonoGame pumps its events on the main thread, so the queue needs no lock.
/// When SDL cannot be reached, <see cref="Available"/> is false and the caller polls instead.
/// </summary>
internal sealed class SdlMouseEvents : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    private readonly List<MouseEvent> _queue = new(16);
    private readonly EventFilter? _filter;

    public SdlMouseEvents()
    {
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

    /// <summary>The events since the last call, oldest first; the list is reused.</summary>
    public List<MouseEvent> Queue => _queue;

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Mouse events: type, timestamp, window, which (4 bytes each), then for buttons the button
        // byte at 16 and for motion a state word; x and y at 20 and 24 in both.
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp))
        {
            return 1;
        }
        if (type != MouseMotion && Marshal.ReadByte(sdlEvent, 16) != LeftButton)
        {
            return 1;
        }
        var position = new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        MouseEventKind kind = type switch
        {
            MouseButtonDown => MouseEventKind.Press,
            MouseButtonUp => MouseEventKind.Release,
            _ => MouseEventKind.Move,
        };
        _queue.Add(new MouseEvent(kind, position));
        return 1;
    }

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
