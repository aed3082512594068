namespace UI.Popup;

/// <summary>The board the guide's end starts, when it is opened before a game.</summary>
public sealed record PopNewPlayerGuideData(PuzzleGame? Game = null) : ViewData<PopNewPlayerGuide>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
