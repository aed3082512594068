/*
 * Describes the debug panel as a masked popup named "PopGM".
 */
namespace UI.Popup;

public sealed class PopGMData : ViewData
{
    public override string ViewName => "PopGM";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;
}
