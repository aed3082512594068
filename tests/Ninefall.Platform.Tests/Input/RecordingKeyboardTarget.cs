using System.Collections.Generic;
using Platform.Input;

namespace Ninefall.Platform.Tests.Input;

/// <summary>A keyboard target that keeps every press it is given and never gives the focus up.</summary>
internal sealed class RecordingKeyboardTarget : IKeyboardTarget
{
    public List<KeyPress> Presses { get; } = new();

    public void OnFocusChanged(bool focused)
    {
    }

    public void OnTextInput(char character)
    {
    }

    public bool OnKeyPressed(KeyPress press)
    {
        Presses.Add(press);
        return true;
    }
}
