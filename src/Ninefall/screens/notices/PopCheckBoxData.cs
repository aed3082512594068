/*
 * Describes the confirmation popup to the UI stacks; its ViewName matches the name
 * NoticeLayouts.CheckBox gives its layout.
 */
namespace UI.Popup;

public sealed class PopCheckBoxData : ViewData
{
    public override string ViewName => "PopCheckBox";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
