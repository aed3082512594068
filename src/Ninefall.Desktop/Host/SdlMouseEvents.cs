using System;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The mouse as a stream of events rather than a state read once a frame: a tap on a touchpad
/// presses and releases within one frame, and a polled state never shows it.
/// </summary>
internal static class SdlMouseEvents
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    public static SdlEventQueue<MouseEvent> Watch() => new(TryRead);

    /// <summary>Reads a motion of the mouse or a press or release of its left button; false for any other event.</summary>
    public static bool TryRead(IntPtr sdlEvent, out MouseEvent mouseEvent)
    {
        // Mouse events: type, timestamp, window, which (4 bytes each), then for buttons the button
        // byte at 16 and for motion a state word; x and y at 20 and 24 in both.
        mouseEvent = default;
        uint type = SdlEventWatch.TypeOf(sdlEvent);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)
            || (type != MouseMotion && Marshal.ReadByte(sdlEvent, 16) != LeftButton))
        {
            return false;
        }
        var position = new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        MouseEventKind kind = type switch
        {
            MouseButtonDown => MouseEventKind.Press,
            MouseButtonUp => MouseEventKind.Release,
            _ => MouseEventKind.Move,
        };
        mouseEvent = new MouseEvent(kind, position);
        return true;
    }
}
