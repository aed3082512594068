/*
 * Pairs PopStats with its view data and turns Mask and AnimaSwitch on.
 */
namespace UI.Popup;

public sealed record PopStatsData : ViewData<PopStats>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
