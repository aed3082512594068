/*
 * Carries no values of its own to PopPowerNotEnough, only two fixed switches.
 */
namespace UI.Popup;

public sealed record PopPowerNotEnoughData : ViewData<PopPowerNotEnough>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
