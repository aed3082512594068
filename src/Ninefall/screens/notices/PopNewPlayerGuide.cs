using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The game's instructions: before a new player's first game (it starts that game when dismissed)
/// and from the home screen's help button (it starts nothing). Dismissing it clears the flag.
/// </summary>
public sealed class PopNewPlayerGuide : PopupBase
{
    internal ButtonNode endTipBtn = null!;
    internal TextNode title = null!;
    internal TextNode des = null!;
    internal TextNode doneTxt = null!;

    /// <summary>Our own line: how to play with the keyboard.</summary>
    internal TextNode keyboardDes = null!;

    private PuzzleGame? _puzzleGame;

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
