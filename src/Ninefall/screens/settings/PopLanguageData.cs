/*
 * Makes PopLanguage the view; the popup reads the current language from GameManager.
 */
namespace UI.Popup;

public sealed record PopLanguageData : ViewData<PopLanguage>
{
    public override bool Mask => true;

    public override bool AnimaSwitch => true;
}
