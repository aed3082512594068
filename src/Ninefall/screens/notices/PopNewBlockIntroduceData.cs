using GameMode.LevelGame;

namespace UI.Popup;

/// <summary>The level file's introduction of the new block.</summary>
public sealed record PopNewBlockIntroduceData(LevelNewBlockConfig? Entry) : ViewData<PopNewBlockIntroduce>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
