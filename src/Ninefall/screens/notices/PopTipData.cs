/*
 * Describes the one-button notice to the UI stacks; its ViewName matches the name
 * NoticeLayouts.Tip gives its layout.
 */
namespace UI.Popup;

public sealed class PopTipData : ViewData
{
    public override string ViewName => "PopTip";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
