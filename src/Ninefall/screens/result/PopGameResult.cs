using System.Numerics;
using Ad;
using GameMode.EndlessGame;
using Platform.Display;

namespace UI.Popup;

/// <summary>The endless game is over: restart for 2 energy, or revive after a rewarded advertisement.</summary>
public sealed class PopGameResult : PopupBase
{
    /// <summary>
    /// Equal to HomeView.UnlimitedCost in value only; changing one leaves the other as it is.
    /// </summary>
    public const int RestartCost = 2;

    private const float BestGap = 40f;
    private static readonly Vector2 BestSize = new(560f, 72f);
    private static readonly Vector2 NewBestSize = new(400f, 64f);

    internal readonly ButtonNode restart;
    internal readonly ButtonNode revive;
    internal readonly TextNode title;
    internal readonly TextNode restartBtnTxt;
    internal readonly TextNode reviveBtnTxt;

    /// <summary>Ours: the score the game ended with.</summary>
    internal readonly TextNode scoreTxt;
    internal readonly TextNode scoreLabel;

    /// <summary>Ours: the best score, for comparison.</summary>
    internal readonly TextNode bestTxt;

    /// <summary>Ours: the mark under the score when this game beat the best stored before it.</summary>
    internal readonly Node newBest;
    internal readonly TextNode newBestTxt;

    public PopGameResult()
        : base(PopupLayout.Width, aboveAd: true)
    {
        title = Layout.Title;
        Layout.Content.Spacing = BestGap;
        (scoreLabel, scoreTxt) = ResultParts.Score(Layout, "Score");
        (newBest, newBestTxt) = NewBest(Layout);
        bestTxt = Best(Layout);
        restart = Layout.Button("Restart", UiColors.Secondary, UiSprites.IconRestart);
        revive = Layout.Button("Revive", UiColors.Primary, UiSprites.IconVideo);
        restartBtnTxt = PopupLayout.Caption(restart);
        reviveBtnTxt = PopupLayout.Caption(revive);
        ResultParts.CostChip(restart, RestartCost);
    }

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.GameOverText;
        restartBtnTxt.Text = language.Restart;
        reviveBtnTxt.Text = language.Revive;
        scoreLabel.Text = language.ScoreLabel;
        newBestTxt.Text = language.NewBestLabel;
        ShowBest();
    }

    public override void OnCreate(ViewData viewData)
    {
        scoreTxt.Text = (PuzzleGame.Cur?.Score ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        newBest.Active = PuzzleGame.Cur?.BeatBest == true;
        restart.Clicked += Restart;
        revive.Clicked += Revive;
        ShowNativeAd();
    }

    // An accent pill with the words, a star either side; hidden unless the game beat the best. Its room
    // is kept either way, so the buttons stand in one place at every game over.
    private static (Node Mark, TextNode Text) NewBest(PopupLayout layout)
    {
        Node place = layout.Add(new Node("NewBestPlace") { Size = NewBestSize });
        ImageNode mark = place.AddChild(Kit.Image("NewBest", UiSprites.Pill, NewBestSize, UiColors.Accent, sliced: true));
        var row = mark.AddChild(new HorizontalStack("Row") { Anchors = Anchors.Center, Spacing = 16f });
        row.AddChild(Kit.Icon("StarBefore", UiSprites.IconStar, 36f, UiColors.BackgroundTop));
        TextNode text = row.AddChild(Kit.Text("NewBestTxt", UiFont.Body, new Vector2(NewBestSize.X - 144f, 56f), UiColors.BackgroundTop));
        row.AddChild(Kit.Icon("StarAfter", UiSprites.IconStar, 36f, UiColors.BackgroundTop));
        mark.Active = false;
        return (mark, text);
    }

    // The best score on a pill under the score, a star before it.
    private static TextNode Best(PopupLayout layout)
    {
        ImageNode best = layout.Add(Kit.Image("Best", UiSprites.Pill, BestSize, UiColors.PanelInset, sliced: true));
        var row = best.AddChild(new HorizontalStack("Row") { Anchors = Anchors.Fill, Padding = new Insets(28f, 0f, 0f, 0f), Spacing = 28f });
        row.AddChild(Kit.Icon("Star", UiSprites.IconStar, 40f, UiColors.Accent));
        return row.AddChild(Kit.Text("BestTxt", UiFont.Body, new Vector2(BestSize.X - 160f, 56f), UiColors.TextSecondary));
    }

    private void ShowBest() => bestTxt.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{GameManager.Language.BestScoreLabel}  {GameManager.User.MaxScore}");

    /// <summary>
    /// The current game is looked up when the final step runs, after the animation, and not at the
    /// click.
    /// </summary>
    public void Restart() => PaidContinuation.Run(this, RestartCost, restart, () => PuzzleGame.Cur?.StartGame());

    public void Revive()
    {
        if (!IsOpen)
        {
            return;
        }
        AdManager.Instance.RewardAd.ShowAd(shown =>
        {
            // The popup may have closed while the advertisement ran, so IsOpen is checked again.
            // An advertisement that was not shown leaves the popup open for another choice.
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
