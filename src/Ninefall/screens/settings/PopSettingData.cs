/*
 * Declares PopSetting's view name, the popup type and the mask and animation flags.
 */
namespace UI.Popup;

public sealed class PopSettingData : ViewData
{
    public override string ViewName => "PopSetting";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
