using System;

namespace UI.Popup;

/// <summary>The tip popup's notice, the action its button runs, and a title of its own in place of the general one.</summary>
public sealed record PopTipData(string Tip, Action? Callback, string? Title = null) : ViewData<PopTip>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
