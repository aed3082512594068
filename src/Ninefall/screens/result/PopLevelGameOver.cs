using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>A level is lost: restart it for 1 energy, or go home.</summary>
public sealed class PopLevelGameOver : PopupBase
{
    public const int RestartCost = 1;

    private const float TextHeight = 128f;

    internal readonly ButtonNode restartBtn;
    internal readonly ButtonNode backBtn;
    internal readonly TextNode title;
    internal readonly TextNode des;
    internal readonly TextNode restartBtnTxt;
    internal readonly TextNode backToHomeBtnTxt;

    public PopLevelGameOver()
        : base(PopupLayout.Width, aboveAd: true)
    {
        title = Layout.Title;
        Layout.Content.Spacing = 16f;
        // The little figure of the drop control, cheering the player on to another try.
        ImageNode figure = Layout.Add(Kit.Image("Figure", UiSprites.DropFigure, new Vector2(100f, 120f), Platform.Color.White));
        figure.PreserveAspect = true;
        des = Layout.Description("Des", TextHeight, UiFont.Title, VerticalTextAlignment.Middle, UiColors.TextPrimary);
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
