namespace UI.Popup;

/// <summary>Our own record for the privacy notice, so it opens through the stacks like every popup.</summary>
public sealed class PopPrivacyPolicyData : ViewData
{
    public override string ViewName => "PopPrivacyPolicy";

    public override ViewType ViewType => ViewType.Popup;

    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
