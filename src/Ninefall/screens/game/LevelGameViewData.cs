/*
 * Describes the level game screen as an unmasked view, named LevelGameView.
 */
using UI;

public sealed class LevelGameViewData : ViewData
{
    public override string ViewName => "LevelGameView";

    public override ViewType ViewType => ViewType.View;

    public override bool Mask => false;
}
