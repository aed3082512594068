/*
 * Presents one finished daily attempt and offers copying it, playing again or going home. The
 * constructor builds an empty card, OnCreate takes the DailyResult from the view data, and
 * ShowResult writes its figures into the texts. Localization also calls ShowResult, because the
 * title and the note depend on both the language and the result. The grid is filled once, in
 * OnCreate, as its tiles hold no text. Both ways on close the card before they act on the current
 * PuzzleGame.
 */
using System.Globalization;
using System.Numerics;
using Common;
using GameMode.Daily;
using Platform;
using Platform.Display;

namespace UI.Popup;

/// <summary>
/// The daily game's result card: the day's number, the score, rounds, best combo and streak, the
/// summary grid, whether the attempt counted, a button that copies the shareable text, and the
/// ways on: home, or another attempt (always practice, and free like the first). The day's game
/// has no revive: every player's score on a day is one life on the same rows, so they compare.
/// </summary>
public sealed class PopDailyResult : PopupBase
{
    public const string Tag = "DailyResult";

    /// <summary>
    /// Three of these and the two gaps of 24 between them make the statistics row 804 units wide.
    /// </summary>
    private static readonly Vector2 StatSize = new(252f, 48f);
    private const float ContentGap = 24f;

    internal readonly TextNode title;
    internal readonly TextNode scoreLabel;
    internal readonly TextNode scoreTxt;
    internal readonly TextNode roundsLabel;
    internal readonly TextNode roundsTxt;
    internal readonly TextNode comboLabel;
    internal readonly TextNode comboTxt;
    internal readonly TextNode streakLabel;
    internal readonly TextNode streakTxt;
    internal readonly VerticalStack grid;
    internal readonly TextNode note;
    internal readonly ButtonNode copyBtn;
    internal readonly TextNode copyBtnTxt;
    internal readonly ButtonNode homeBtn;
    internal readonly TextNode homeBtnTxt;
    internal readonly ButtonNode againBtn;
    internal readonly TextNode againBtnTxt;

    /// <summary>
    /// Null until OnCreate has run; ShowResult and CopyResult do nothing while it is.
    /// </summary>
    private DailyResult? _result;

    /// <summary>
    /// Must stay public and without parameters, since ScreenCatalogue creates popups through such a
    /// constructor. The result therefore arrives later, in OnCreate.
    /// </summary>
    public PopDailyResult()
        : base(PopupLayout.Width)
    {
        title = Layout.Title;
        Layout.Content.Spacing = ContentGap;
        (scoreLabel, scoreTxt) = ResultParts.Score(Layout, "Score");
        var stats = Layout.Add(new HorizontalStack("Stats") { Spacing = 24f });
        (roundsLabel, roundsTxt) = Stat(stats, "Rounds");
        (comboLabel, comboTxt) = Stat(stats, "Combo");
        (streakLabel, streakTxt) = Stat(stats, "Streak");
        // Build reserves the height of the largest grid at once, so filling it later does not
        // change the card's height.
        grid = Layout.Add(DailyGridView.Build("Grid"));
        note = Layout.Description("Note", 96f, UiFont.Small, VerticalTextAlignment.Middle);
        note.HorizontalAlignment = HorizontalTextAlignment.Center;
        copyBtn = Layout.Add(Kit.ResizableButton("CopyBtn", new Vector2(PopupLayout.SingleButtonWidth, PopupLayout.ButtonHeight), UiColors.Primary, UiSprites.IconCheck));
        copyBtnTxt = PopupLayout.Caption(copyBtn);
        homeBtn = Layout.Button("HomeBtn", UiColors.Secondary, UiSprites.IconHome);
        againBtn = Layout.Button("AgainBtn", UiColors.Secondary, UiSprites.IconRestart);
        homeBtnTxt = PopupLayout.Caption(homeBtn);
        againBtnTxt = PopupLayout.Caption(againBtn);
    }

    public override ButtonNode? CancelButton => homeBtn;

    /// <summary>The attempt the card shows.</summary>
    public DailyResult? Result => _result;

    public override void Localization()
    {
        LanguageBase language = GameManager.Language;
        scoreLabel.Text = language.ScoreLabel;
        roundsLabel.Text = language.DailyRoundsLabel;
        comboLabel.Text = language.DailyBestComboLabel;
        streakLabel.Text = language.DailyStreakLabel;
        copyBtnTxt.Text = language.DailyCopyResultBtn;
        homeBtnTxt.Text = language.BackToHomeText;
        againBtnTxt.Text = language.DailyPlayAgainBtn;
        // Does nothing before there is a result; afterwards it renews the title and note in the
        // new language.
        ShowResult();
    }

    public override void OnCreate(ViewData viewData)
    {
        // The cast throws for view data of another type, so this popup has to be opened with
        // PopDailyResultData.
        _result = ((PopDailyResultData)viewData).Result;
        // Needed here as well as in Localization, which has nothing to show if it ran before the
        // result was set.
        ShowResult();
        // Fill removes the old tiles first and starts a new line after every SquaresPerLine
        // levels; an empty list leaves the reserved space blank.
        DailyGridView.Fill(grid, _result.Grid);
        copyBtn.Clicked += CopyResult;
        homeBtn.Clicked += BackToHome;
        againBtn.Clicked += PlayAgain;
    }

    /// <summary>Puts the shareable text on the clipboard; where there is none, shows the text so it can be noted by hand.</summary>
    public void CopyResult()
    {
        if (_result is null)
        {
            return;
        }
        LanguageBase language = GameManager.Language;
        // The copied text is the lines followed by the grid of squares, or the lines alone when
        // the grid's text is empty.
        if (Services.Clipboard.TrySetText(DailyShareText.Of(_result, language)))
        {
            UIManager.Instance.ShowToast(ToastType.Info, language.DailyCopiedTip);
            return;
        }
        SLog.E(Tag, "the clipboard took no text; the result is shown instead");
        UIManager.Instance.ShowToast(ToastType.Warning, language.DailyNotCopiedTip);
        // Shows only the lines, without the grid's squares, which the card itself draws as tiles.
        UIManager.Instance.ShowTip(language.DailyCopyFailedTip + "\n" + DailyShareText.Lines(_result, language), null);
    }

    public void PlayAgain()
    {
        // Ignores a call made while the card is not open, so a late click cannot start another
        // game.
        if (!IsOpen)
        {
            return;
        }
        CloseView();
        // With no current game the card still closes, and nothing is started.
        PuzzleGame.Cur?.StartGame();
    }

    public void BackToHome()
    {
        if (!IsOpen)
        {
            return;
        }
        CloseView();
        // The game is ended before its screen is taken away. With no current game this step is
        // skipped, but the screen is still popped.
        PuzzleGame.Cur?.EndGame();
        UIManager.Instance.PopMain<EndlessGameViewData>();
    }

    private void ShowResult()
    {
        // Localization can get here before OnCreate; the pattern also gives the lines below a
        // result that is known not to be null.
        if (_result is not { } result)
        {
            return;
        }
        LanguageBase language = GameManager.Language;
        title.Text = DailyShareText.DayTag(result.Day, result.Practice, language);
        // Figures are written with the invariant culture and no grouping, so 12345 reads the same
        // in every language.
        scoreTxt.Text = result.Score.ToString(CultureInfo.InvariantCulture);
        roundsTxt.Text = result.Rounds.ToString(CultureInfo.InvariantCulture);
        comboTxt.Text = result.BestCombo.ToString(CultureInfo.InvariantCulture);
        streakTxt.Text = result.Streak.ToString(CultureInfo.InvariantCulture);
        // Practice picks both this note and the title's form, so the two agree on whether the
        // attempt counted.
        note.Text = result.Practice ? language.DailyPracticeNote : language.DailyScoredNote;
    }

    // A small caption over a value, one third of the row.
    private static (TextNode Caption, TextNode Value) Stat(Node row, string name)
    {
        // The name serves three nodes: "Rounds" gives RoundsPair, RoundsCaption and, for the value
        // itself, Rounds.
        var pair = row.AddChild(new VerticalStack(name + "Pair"));
        TextNode caption = pair.AddChild(Kit.Text(name + "Caption", UiFont.Small, StatSize, UiColors.TextSecondary));
        // The value keeps the caption's width so the two line up, with a height of 1.2 times its
        // font size.
        TextNode value = pair.AddChild(Kit.Text(name, UiFont.Large, new Vector2(StatSize.X, UiFont.Large * 1.2f), UiColors.TextPrimary));
        return (caption, value);
    }
}
