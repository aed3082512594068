using Platform.Display;

namespace UI.Popup;

/// <summary>A level is lost: restart it for 1 energy, or go home.</summary>
public sealed class PopLevelGameOver : PopupBase
{
    public const int RestartCost = 1;

    internal ButtonNode restartBtn = null!;
    internal ButtonNode backBtn = null!;
    internal TextNode title = null!;
    internal TextNode des = null!;
    internal TextNode restartBtnTxt = null!;
    internal TextNode backToHomeBtnTxt = null!;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.LevelFailTitle;
        des.Text = language.LevelFailDes;
        restartBtnTxt.Text = language.Restart;
        backToHomeBtnTxt.Text = language.BackToHomeText;
    }

    public override ButtonNode? CancelButton => backBtn;

    public override void OnCreate(ViewData viewData)
    {
        restartBtn.Clicked += Restart;
        backBtn.Clicked += BackToHome;
        ShowNativeAd();
    }

    public void Restart() =>
        PaidContinuation.Run(this, RestartCost, restartBtn, () => PuzzleGame.Cur?.StartGame(), LevelGameMode.CheckLevelEnd);

    public void BackToHome() => LevelPopups.BackToHome(this);
}
