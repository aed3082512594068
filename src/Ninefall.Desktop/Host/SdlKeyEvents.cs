using System;
using System.Runtime.InteropServices;
using Platform.Input;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The keyboard as a stream of events: a quick tap goes down and up within one frame, and a state
/// read once a frame never shows it. Repeats of a held key come marked.
/// </summary>
internal static class SdlKeyEvents
{
    public const uint KeyDownType = 0x300;
    public const uint KeyUpType = 0x301;

    public static SdlEventQueue<KeyEvent> Watch() => new(TryRead);

    /// <summary>Reads an SDL keyboard event of a key the game uses; false for any other event.</summary>
    public static bool TryRead(IntPtr sdlEvent, out KeyEvent keyEvent)
    {
        // Keyboard events: type, timestamp, window (4 bytes each), the state byte at 12 and the
        // repeat byte at 13, then the key: scancode at 16, key code at 20, modifier bits at 24.
        keyEvent = default;
        uint type = SdlEventWatch.TypeOf(sdlEvent);
        if (type is not (KeyDownType or KeyUpType) || SdlKeyCodes.ToKey(Marshal.ReadInt32(sdlEvent, 20)) is not { } key)
        {
            return false;
        }
        KeyModifiers modifiers = SdlKeyCodes.ToModifiers((ushort)Marshal.ReadInt16(sdlEvent, 24));
        keyEvent = new KeyEvent(key, type == KeyDownType, Marshal.ReadByte(sdlEvent, 13) != 0, modifiers);
        return true;
    }
}
