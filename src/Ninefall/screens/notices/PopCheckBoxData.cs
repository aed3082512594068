using System;

namespace UI.Popup;

/// <summary>The question, and the actions of its two answers (either may be absent).</summary>
public sealed record PopCheckBoxData(string Des, Action? SureAction, Action? CancelAction) : ViewData<PopCheckBox>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
