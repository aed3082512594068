namespace UI.Popup;

/// <summary>The score of the level just passed.</summary>
public sealed record PopPassLevelData(int Score) : ViewData<PopPassLevel>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
