namespace UI.Popup;

/// <summary>Our own record for the privacy notice, so it opens through the stacks like every popup.</summary>
public sealed record PopPrivacyPolicyData : ViewData<PopPrivacyPolicy>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
