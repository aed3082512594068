/*
 * Lets a player short of energy earn some from a rewarded advertisement or go back to the home
 * screen. OnCreate connects the buttons, shows a native advertisement and raises the GamePower
 * Show event. Each button's path ends by raising the matching Close event, so a new way out of the
 * popup has to raise it too.
 */
using Ad;
using Common;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// Opened whenever a start costs more energy than the player has: 5 energy for a rewarded
/// advertisement, or OK back to the home screen (ending a game in progress).
/// </summary>
public sealed class PopPowerNotEnough : PopupBase
{
    public const int RewardedPower = 5;

    internal readonly ButtonNode receivePowerBtn;
    internal readonly ButtonNode sureBtn;
    internal readonly TextNode title;
    internal readonly TextNode des;
    internal readonly TextNode getPowerBtnTxt;
    internal readonly TextNode sureBtnTxt;

    public PopPowerNotEnough()
        : base(PopupLayout.Width, aboveAd: true)
    {
        // The icon stays as it is built here, so only the description is kept, for Localization to
        // fill.
        title = Layout.Title;
        (_, des) = Lack.Content(Layout, "Energy", UiSprites.IconEnergy, UiColors.Energy);
        sureBtn = Layout.Button("SureBtn", UiColors.Secondary, UiSprites.IconHome);
        receivePowerBtn = Layout.Button("ReceivePowerBtn", UiColors.Primary, UiSprites.IconVideo);
        sureBtnTxt = PopupLayout.Caption(sureBtn);
        getPowerBtnTxt = PopupLayout.Caption(receivePowerBtn);
    }

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.PowerNotEnoughTitle;
        des.Text = language.PowerNotEnoughDes;
        getPowerBtnTxt.Text = language.GetPowerBtnText;
        sureBtnTxt.Text = language.SureText;
    }

    /// <summary>
    /// Cancelling is tied to the home button, so it means leaving for the home screen and not just
    /// closing the popup.
    /// </summary>
    public override ButtonNode? CancelButton => sureBtn;

    public override void OnCreate(ViewData viewData)
    {
        receivePowerBtn.Clicked += ReceivePower;
        sureBtn.Clicked += OnSureBtnClicked;
        ShowNativeAd();
        EventCenter.Invoke(GamePower.EventKeys.Show);
    }

    public void ReceivePower()
    {
        if (!IsOpen)
        {
            return;
        }
        AdManager.Instance.RewardAd.ShowAd(shown =>
        {
            // Without a completed showing, or once the popup has closed, no energy is added and no
            // event is raised.
            if (!shown || !IsOpen)
            {
                return;
            }
            User user = GameManager.User;
            // Added as long and capped, so a huge balance stops at int.MaxValue and does not wrap
            // to a negative one; 3 becomes 8.
            user.Power = (int)System.Math.Min((long)user.Power + RewardedPower, int.MaxValue);
            UIManager.Instance.ShowToast(ToastType.Info, GameManager.Language.GetPowerTip);
            CloseView();
            EventCenter.Invoke(GamePower.EventKeys.Close);
        });
    }

    public void OnSureBtnClicked()
    {
        if (!IsOpen)
        {
            return;
        }
        // This path leaves through BackToHome without calling CloseView, and takes the native
        // advertisement down itself first.
        AdManager.Instance.NativeAd.CloseAd();
        UIManager.Instance.BackToHome();
        EventCenter.Invoke(GamePower.EventKeys.Close);
    }
}
