/*
 * Describes the instructions popup to the UI stacks; its ViewName matches the name
 * NoticeLayouts.NewPlayerGuide gives its layout.
 */
namespace UI.Popup;

public sealed class PopNewPlayerGuideData : ViewData
{
    public override string ViewName => "PopNewPlayerGuide";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
