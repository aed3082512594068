/*
 * Describes the endless screen as a masked view named "UnlimitedGameView".
 */
using UI;

public sealed class EndlessGameViewData : ViewData
{
    public override string ViewName => "UnlimitedGameView";

    public override ViewType ViewType => ViewType.View;

    public override bool Mask => true;
}
