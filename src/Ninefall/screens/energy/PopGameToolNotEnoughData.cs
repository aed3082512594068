namespace UI.Popup;

/// <summary>The stored key of the tool that ran out, and the tool's name as the popup shows it.</summary>
public sealed record PopGameToolNotEnoughData(string ToolId, string Caption) : ViewData<PopGameToolNotEnough>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
