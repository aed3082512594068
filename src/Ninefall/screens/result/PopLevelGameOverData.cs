/*
 * Carries no values: PopLevelGameOver reads the lost level from PuzzleGame.Cur itself.
 */
namespace UI.Popup;

public sealed record PopLevelGameOverData : ViewData<PopLevelGameOver>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
