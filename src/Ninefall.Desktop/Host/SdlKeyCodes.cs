using Platform.Input;

namespace Ninefall.Desktop.Host;

/// <summary>SDL's key codes and modifier bits for the keys the game uses.</summary>
internal static class SdlKeyCodes
{
    // Keys without a character have their scancode with bit 30 set.
    private const int ScancodeMask = 1 << 30;

    private const ushort ShiftBits = 0x0001 | 0x0002;
    private const ushort ControlBits = 0x0040 | 0x0080;
    private const ushort AltBits = 0x0100 | 0x0200;
    private const ushort SuperBits = 0x0400 | 0x0800;

    /// <summary>The game's key for an SDL key code, or null for a key the game does not use.</summary>
    public static Key? ToKey(int keyCode) => keyCode switch
    {
        27 => Key.Escape,
        13 or (ScancodeMask | 88) => Key.Enter,
        8 => Key.Backspace,
        127 => Key.Delete,
        9 => Key.Tab,
        32 => Key.Space,
        'r' => Key.R,
        'm' => Key.M,
        'z' => Key.Z,
        'y' => Key.Y,
        's' => Key.S,
        'c' => Key.C,
        'v' => Key.V,
        '1' => Key.D1,
        '2' => Key.D2,
        '3' => Key.D3,
        '4' => Key.D4,
        '5' => Key.D5,
        '6' => Key.D6,
        ScancodeMask | 68 => Key.F11,
        ScancodeMask | 74 => Key.Home,
        ScancodeMask | 77 => Key.End,
        ScancodeMask | 79 => Key.Right,
        ScancodeMask | 80 => Key.Left,
        ScancodeMask | 81 => Key.Down,
        ScancodeMask | 82 => Key.Up,
        _ => null,
    };

    public static KeyModifiers ToModifiers(ushort bits) =>
        ((bits & ShiftBits) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((bits & ControlBits) != 0 ? KeyModifiers.Control : KeyModifiers.None)
        | ((bits & AltBits) != 0 ? KeyModifiers.Alt : KeyModifiers.None)
        | ((bits & SuperBits) != 0 ? KeyModifiers.Super : KeyModifiers.None);
}
