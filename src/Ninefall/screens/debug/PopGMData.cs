/*
 * Asks for the PopGM panel, with Mask on and no data.
 */
namespace UI.Popup;

public sealed record PopGMData : ViewData<PopGM>
{
    public override bool Mask => true;
}
