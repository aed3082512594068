/*
 * Declares PopGameResult's view name, the popup type and the mask and animation flags.
 */
namespace UI.Popup;

public sealed class PopGameResultData : ViewData
{
    public override string ViewName => "PopGameResult";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
