/*
 * Describes the new-block popup to the UI stacks; its ViewName matches the name
 * NoticeLayouts.NewBlockIntroduce gives its layout.
 */
namespace UI.Popup;

public sealed class PopNewBlockIntroduceData : ViewData
{
    public override string ViewName => "PopNewBlockIntroduce";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
