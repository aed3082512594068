using System.Globalization;
using Platform.Display;

namespace UI.Popup;

/// <summary>A level is passed: the score, then the next level for 1 energy, or the way home.</summary>
public sealed class PopPassLevel : PopupBase
{
    public const int NextLevelCost = 1;

    internal ButtonNode nextLevelBtn = null!;
    internal ButtonNode homeBtn = null!;
    internal TextNode scoreTxt = null!;
    internal TextNode title = null!;
    internal TextNode nextLevelBtnTxt = null!;
    internal TextNode backToHomeBtnTxt = null!;

    /// <summary>Ours: the caption over the score.</summary>
    internal TextNode scoreLabel = null!;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.LevelSuccessTitle;
        nextLevelBtnTxt.Text = language.NextLevelText;
        backToHomeBtnTxt.Text = language.BackToHomeText;
        scoreLabel.Text = language.ScoreLabel;
    }

    public override ButtonNode? CancelButton => homeBtn;

    public override void OnCreate(ViewData viewData)
    {
        scoreTxt.Text = ((PopPassLevelData)viewData).Score.ToString(CultureInfo.InvariantCulture);
        nextLevelBtn.Clicked += NextLevel;
        homeBtn.Clicked += BackToHome;
        ShowNativeAd();
    }

    public void NextLevel() =>
        PaidContinuation.Run(this, NextLevelCost, nextLevelBtn, () => (PuzzleGame.Cur as LevelGameMode)?.InitLevel(), LevelGameMode.CheckLevelEnd);

    public void BackToHome() => LevelPopups.BackToHome(this);
}
