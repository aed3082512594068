namespace Platform.Input;

/// <summary>A key going down: the first press, or a repeat the system sends while it is held.</summary>
public readonly record struct KeyPress(Key Key, bool IsRepeat = false, KeyModifiers Modifiers = KeyModifiers.None);
