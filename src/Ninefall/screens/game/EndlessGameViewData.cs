using UI;

public sealed record EndlessGameViewData : ViewData<EndlessGameView>
{
    public override bool Mask => true;
}
