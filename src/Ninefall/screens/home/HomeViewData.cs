/*
 * Ties the opening data to HomeView and turns Mask on.
 */
using UI;

public sealed record HomeViewData : ViewData<HomeView>
{
    public override bool Mask => true;
}
