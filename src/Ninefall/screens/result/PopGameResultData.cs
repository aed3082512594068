/*
 * Ties the pushed view data to the PopGameResult popup, with both display flags on.
 */
namespace UI.Popup;

public sealed record PopGameResultData : ViewData<PopGameResult>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
