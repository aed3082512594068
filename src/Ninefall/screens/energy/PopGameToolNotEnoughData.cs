/*
 * Describes the tool-lack popup: masked, with AnimaSwitch on, under its template's name.
 */
namespace UI.Popup;

public sealed class PopGameToolNotEnoughData : ViewData
{
    public override string ViewName => "PopGameToolNotEnough";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
