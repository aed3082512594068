/*
 * Shows the score of a passed level and offers two ways on. The constructor builds the nodes,
 * Localization fills the captions, and OnCreate takes the score from PopPassLevelData and wires
 * the buttons. The next level goes through PaidContinuation, which takes the energy, runs
 * InitLevel and then closes the popup; going home goes through LevelPopups, which closes it and
 * pops the level screen.
 */
using System.Globalization;
using Platform.Display;

namespace UI.Popup;

/// <summary>A level is passed: the score, then the next level for 1 energy, or the way home.</summary>
public sealed class PopPassLevel : PopupBase
{
    public const int NextLevelCost = 1;

    private const float StarSize = 104f;

    internal readonly ButtonNode nextLevelBtn;
    internal readonly ButtonNode homeBtn;
    internal readonly TextNode scoreTxt;
    internal readonly TextNode title;
    internal readonly TextNode nextLevelBtnTxt;
    internal readonly TextNode backToHomeBtnTxt;

    /// <summary>Ours: the caption over the score.</summary>
    internal readonly TextNode scoreLabel;

    public PopPassLevel()
        : base(PopupLayout.Width, aboveAd: true)
    {
        title = Layout.Title;
        Layout.Content.Spacing = 4f;
        Layout.Emblem("Star", UiSprites.IconStar, StarSize, UiColors.Accent);
        (scoreLabel, scoreTxt) = ResultParts.Score(Layout, "ScoreTxt");
        homeBtn = Layout.Button("HomeBtn", UiColors.Secondary, UiSprites.IconHome);
        nextLevelBtn = Layout.Button("NextLevelBtn", UiColors.Primary, UiSprites.IconPlay);
        backToHomeBtnTxt = PopupLayout.Caption(homeBtn);
        nextLevelBtnTxt = PopupLayout.Caption(nextLevelBtn);
        ResultParts.CostChip(nextLevelBtn, NextLevelCost);
    }

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.LevelSuccessTitle;
        nextLevelBtnTxt.Text = language.NextLevelText;
        backToHomeBtnTxt.Text = language.BackToHomeText;
        scoreLabel.Text = language.ScoreLabel;
    }

    /// <summary>
    /// Cancelling takes the way out that costs no energy.
    /// </summary>
    public override ButtonNode? CancelButton => homeBtn;

    public override void OnCreate(ViewData viewData)
    {
        // The data must be a PopPassLevelData: any other ViewData fails this cast before a button
        // is wired.
        scoreTxt.Text = ((PopPassLevelData)viewData).Score.ToString(CultureInfo.InvariantCulture);
        nextLevelBtn.Clicked += NextLevel;
        homeBtn.Clicked += BackToHome;
        ShowNativeAd();
    }

    /// <summary>
    /// CheckLevelEnd is asked before the energy check, so when it answers true nothing is charged
    /// and the popup stays open.
    /// </summary>
    public void NextLevel() =>
        PaidContinuation.Run(this, NextLevelCost, nextLevelBtn, () => (PuzzleGame.Cur as LevelGameMode)?.InitLevel(), LevelGameMode.CheckLevelEnd);

    public void BackToHome() => LevelPopups.BackToHome(this);
}
