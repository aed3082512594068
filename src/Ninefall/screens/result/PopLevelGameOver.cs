using System.Globalization;
using System.Numerics;
using GameMode.LevelGame;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// A level is lost: restart it for 1 energy, or go home. It shows how far the goals got, says the
/// level was only a little short only when it was, and its figure stands quietly instead of cheering.
/// </summary>
public sealed class PopLevelGameOver : PopupBase
{
    public const int RestartCost = 1;

    private const float TextHeight = 128f;
    private const float ProgressHeight = 64f;

    internal readonly ButtonNode restartBtn;
    internal readonly ButtonNode backBtn;
    internal readonly TextNode title;
    internal readonly TextNode des;
    internal readonly TextNode restartBtnTxt;
    internal readonly TextNode backToHomeBtnTxt;

    /// <summary>Ours: the figure under the title, and how far the level's goals got.</summary>
    internal readonly ImageNode figure;
    internal readonly TextNode progressTxt;

    public PopLevelGameOver()
        : base(PopupLayout.Width, aboveAd: true)
    {
        title = Layout.Title;
        Layout.Content.Spacing = 16f;
        figure = Layout.Add(Kit.Image("Figure", UiSprites.DropFigureCalm, new Vector2(100f, 120f), Platform.Color.White));
        figure.PreserveAspect = true;
        des = Layout.Description("Des", TextHeight, UiFont.Title, VerticalTextAlignment.Middle, UiColors.TextPrimary);
        progressTxt = Layout.Description("Progress", ProgressHeight, UiFont.Body, VerticalTextAlignment.Middle, UiColors.TextSecondary);
        backBtn = Layout.Button("BackBtn", UiColors.Secondary, UiSprites.IconHome);
        restartBtn = Layout.Button("RestartBtn", UiColors.Primary, UiSprites.IconRestart);
        backToHomeBtnTxt = PopupLayout.Caption(backBtn);
        restartBtnTxt = PopupLayout.Caption(restartBtn);
        ResultParts.CostChip(restartBtn, RestartCost);
    }

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.LevelFailTitle;
        LevelProgress progress = LevelProgress.Of((PuzzleGame.Cur as LevelGameMode)?.CurLevel?.Goals);
        des.Text = progress.IsNear ? language.LevelFailDes : language.LevelFailFarDes;
        progressTxt.Text = string.Format(CultureInfo.InvariantCulture, language.LevelFailProgress, progress.Met, progress.Total, progress.Percent);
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
