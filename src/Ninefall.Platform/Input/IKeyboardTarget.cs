namespace Platform.Input;

/// <summary>
/// A node that takes the keyboard while it has the focus (a text field). It gains the focus when
/// clicked and loses it when the pointer goes down anywhere else.
/// </summary>
public interface IKeyboardTarget
{
    void OnFocusChanged(bool focused);

    /// <summary>A typed character (control characters included; the target ignores what it does not take).</summary>
    void OnTextInput(char character);

    /// <summary>A key press while focused, repeats of a held key included. Returns false to give the focus up (Enter, Escape).</summary>
    bool OnKeyPressed(KeyPress press);
}
