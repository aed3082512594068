using System;
using Platform.Display;

namespace UI;

/// <summary>A row of the debug panel: a text field and an OK button that hands the field's text on.</summary>
public sealed class GmElement : ElementBase
{
    internal InputFieldNode inputField = null!;
    internal ButtonNode sureBtn = null!;

    public void Init(Action<string>? onSure) => sureBtn.Clicked += () => onSure?.Invoke(inputField.Text);
}
