using System.Numerics;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The game's instructions: before a new player's first game (it starts that game when dismissed)
/// and from the home screen's help button (it starts nothing). Dismissing it clears the flag.
/// </summary>
public sealed class PopNewPlayerGuide : PopupBase
{
    public const float GuideWidth = 960f;

    /// <summary>The instructions' two texts: seven lines of the body size, two of the small.</summary>
    private const float GuideText = 296f;
    private const float KeyboardText = 112f;

    internal readonly ButtonNode endTipBtn;
    internal readonly TextNode title;
    internal readonly TextNode des;
    internal readonly TextNode doneTxt;

    /// <summary>Our own line: how to play with the keyboard.</summary>
    internal readonly TextNode keyboardDes;

    private PuzzleGame? _puzzleGame;

    public PopNewPlayerGuide()
        : base(GuideWidth)
    {
        title = Layout.Title;
        Layout.Content.Spacing = 32f;
        Layout.Add(GuidePicture.Build("Picture"));
        // The rules, then under a thin rule the keyboard's line.
        var texts = Layout.Add(new VerticalStack("Texts") { Spacing = 10f });
        des = texts.AddChild(Kit.Text("Des", UiFont.Body, new Vector2(Layout.TextWidth, GuideText), UiColors.TextPrimary, HorizontalTextAlignment.Left, VerticalTextAlignment.Top, wrap: true));
        texts.AddChild(Kit.Image("KeyboardRule", UiSprites.Pill, new Vector2(Layout.TextWidth, 4f), UiColors.PanelInset, sliced: true));
        keyboardDes = texts.AddChild(Kit.Text("KeyboardDes", UiFont.Small, new Vector2(Layout.TextWidth, KeyboardText), UiColors.TextSecondary, HorizontalTextAlignment.Left, VerticalTextAlignment.Top, wrap: true));
        endTipBtn = Layout.Button("EndTipBtn", UiColors.Primary, UiSprites.IconCheck);
        doneTxt = PopupLayout.Caption(endTipBtn);
    }

    public PuzzleGame? PuzzleGame => _puzzleGame;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        title.Text = language.GameIntroductionTitle;
        des.Text = language.GameIntroductionDes;
        doneTxt.Text = language.GotItText;
        keyboardDes.Text = language.KeyboardHelpDes;
    }

    public override ButtonNode? CancelButton => endTipBtn;

    public override void OnCreate(ViewData viewData)
    {
        _puzzleGame = ((PopNewPlayerGuideData)viewData).Game;
        endTipBtn.Clicked += EndTip;
    }

    public void EndTip()
    {
        if (BaseView is { IsClosing: true })
        {
            return;
        }
        CloseView();
        GameManager.User.NewPlayerGuide = false;
        _puzzleGame?.StartGame();
    }
}
