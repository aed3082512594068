using System.Globalization;
using Common;
using Platform.Display;
using UI;
using UI.Popup;

/// <summary>
/// The home screen, at the bottom of the main stack for the whole run: the best score and the
/// all-clear count, the two modes, and the language, instructions and settings popups.
/// </summary>
public sealed partial class HomeView : ViewBase
{
    public const int LevelCost = 1;
    public const int UnlimitedCost = 2;

    internal ButtonNode levelStartGameBtn = null!;
    internal ButtonNode unlimitedStartGameBtn = null!;
    internal ButtonNode languageBtn = null!;
    internal ButtonNode guideBtn = null!;
    internal ButtonNode settingBtn = null!;
    internal TextNode maxScore = null!;
    internal TextNode allRemove = null!;
    internal TextNode levelModeBtnTxt = null!;
    internal TextNode unlimitedModeBtnTxt = null!;

    /// <summary>Our own captions beside the documented ones.</summary>
    internal TextNode bestScoreLabel = null!;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        levelModeBtnTxt.Text = language.LevelModeStartBtn;
        unlimitedModeBtnTxt.Text = language.UnlimitedModeStartBtn;
        bestScoreLabel.Text = language.BestScoreLabel;
        SetAllRemove();
    }

    public override void OnCreate(ViewData viewData)
    {
        levelStartGameBtn.Clicked += () => StartGame(PuzzleGameMode.Level);
        unlimitedStartGameBtn.Clicked += () => StartGame(PuzzleGameMode.Unlimited);
        languageBtn.Clicked += () => UIManager.Instance.PushPop(new PopLanguageData());
        guideBtn.Clicked += OnGuideBtnClick;
        settingBtn.Clicked += OnSettingBtnClick;
        RefreshView();
        AddEvent(EventKeys.RefreshView, RefreshView);
        DataRecoveryTip.ShowIfPending();
    }

    public void RefreshView()
    {
        maxScore.Text = GameManager.User.MaxScore.ToString(CultureInfo.InvariantCulture);
        SetAllRemove();
    }

    /// <summary>Spends the mode's energy (none for a level that cannot start), plays the spending animation towards its button, then opens its game screen.</summary>
    public void StartGame(PuzzleGameMode gameMode)
    {
        int cost;
        ButtonNode target;
        bool endless;
        switch (gameMode)
        {
            case PuzzleGameMode.Unlimited:
                SEvent.TrackEvent("#endless_mode");
                (cost, target, endless) = (UnlimitedCost, unlimitedStartGameBtn, true);
                break;
            case PuzzleGameMode.Level:
                SEvent.TrackEvent("#level_mode");
                if (LevelGameMode.CheckLevelEnd())
                {
                    return;
                }
                (cost, target, endless) = (LevelCost, levelStartGameBtn, false);
                break;
            default:
                return;
        }
        GameManager.Instance.CheckPower(cost, () => UIManager.Instance.DecreasePower(target, () =>
        {
            if (endless)
            {
                UIManager.Instance.PushMain(new EndlessGameViewData());
            }
            else
            {
                UIManager.Instance.PushMain(new LevelGameViewData());
            }
        }));
    }

    private void OnGuideBtnClick() => UIManager.Instance.PushPop(new PopNewPlayerGuideData());

    private void OnSettingBtnClick() => UIManager.Instance.PushPop(new PopSettingData());

    private void SetAllRemove() =>
        allRemove.Text = string.Format(CultureInfo.InvariantCulture, GameManager.Language.AllRemoveTxt, GameManager.User.AllRemoveCount);
}
