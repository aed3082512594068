using Ad;
using GameMode.EndlessGame;
using Platform.Display;

namespace UI.Popup;

/// <summary>The endless game is over: restart for 2 energy, or revive after a rewarded advertisement.</summary>
public sealed class PopGameResult : PopupBase
{
    public const int RestartCost = 2;

    internal ButtonNode restart = null!;
    internal ButtonNode revive = null!;
    internal TextNode title = null!;
    internal TextNode restartBtnTxt = null!;
    internal TextNode reviveBtnTxt = null!;

    /// <summary>Ours: the score the game ended with.</summary>
    internal TextNode scoreTxt = null!;
    internal TextNode scoreLabel = null!;

    /// <summary>Ours: the best score, for comparison.</summary>
    internal TextNode bestTxt = null!;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.GameOverText;
        restartBtnTxt.Text = language.Restart;
        reviveBtnTxt.Text = language.Revive;
        scoreLabel.Text = language.ScoreLabel;
        ShowBest();
    }

    public override void OnCreate(ViewData viewData)
    {
        scoreTxt.Text = (PuzzleGame.Cur?.Score ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        restart.Clicked += Restart;
        revive.Clicked += Revive;
        ShowNativeAd();
    }

    private void ShowBest() => bestTxt.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{GameManager.Language.BestScoreLabel}  {GameManager.User.MaxScore}");

    public void Restart() => PaidContinuation.Run(this, RestartCost, restart, () => PuzzleGame.Cur?.StartGame());

    public void Revive()
    {
        if (!IsOpen)
        {
            return;
        }
        AdManager.Instance.RewardAd.ShowAd(shown =>
        {
            if (!shown || !IsOpen)
            {
                return;
            }
            if (PuzzleGame.Cur is EndlessGameMode endless)
            {
                endless.Revive();
            }
            CloseView();
        });
    }
}
