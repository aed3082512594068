/*
 * Declares PopLanguage's view name, the popup type and the mask and animation flags.
 */
namespace UI.Popup;

public sealed class PopLanguageData : ViewData
{
    public override string ViewName => "PopLanguage";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
