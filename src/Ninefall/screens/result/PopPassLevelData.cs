/*
 * Declares PopPassLevel's view name, the popup type and the mask and animation flags.
 */
namespace UI.Popup;

public sealed class PopPassLevelData : ViewData
{
    public override string ViewName => "PopPassLevel";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
