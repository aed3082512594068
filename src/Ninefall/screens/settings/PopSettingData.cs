/*
 * Pairs PopSetting with its view data and turns Mask and AnimaSwitch on.
 */
namespace UI.Popup;

public sealed record PopSettingData : ViewData<PopSetting>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
