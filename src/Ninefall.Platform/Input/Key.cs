namespace Platform.Input;

/// <summary>The keys the game and its text fields use; the host maps its own key codes onto these.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    Tab,
    F11,
    R,
    M,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,

    // The editor's shortcuts with Ctrl: undo, redo, save, copy and paste.
    Z,
    Y,
    S,
    C,
    V,
}
