/*
 * Describes the energy-lack popup: masked, with AnimaSwitch on, under its template's name.
 */
namespace UI.Popup;

public sealed class PopPowerNotEnoughData : ViewData
{
    public override string ViewName => "PopPowerNotEnough";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
