using UI;

public sealed record LevelGameViewData : ViewData<LevelGameView>
{
    public override bool Mask => false;
}
