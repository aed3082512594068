using Platform.Input;

namespace Ninefall.Desktop.Host;

/// <summary>One key going down (first press or repeat) or up, as the window reported it.</summary>
internal readonly record struct KeyEvent(Key Key, bool IsDown, bool IsRepeat = false, KeyModifiers Modifiers = KeyModifiers.None);
