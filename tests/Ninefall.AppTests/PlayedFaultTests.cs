/*
 * Plays through situations on the game screens and popups and checks what the player sees there:
 * hints, combo caption, language choice, best score, used-up tools and a lost level. Most tests
 * begin from a settled screen, change state directly on the board, user or goals, and then run
 * frames so that the views catch up. Expected texts are built from the current language's own
 * strings, so the checks do not depend on their wording.
 */
using System.Globalization;
using System.Linq;
using Platform.Display;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>What players saw go wrong on the game screens and their popups, each played again.</summary>
public sealed class PlayedFaultTests
{
    /// <summary>
    /// The caller's prepare runs after the energy is set, so it can add further stored values or
    /// replace the 10.
    /// </summary>
    private static HeadlessApp InEndlessGame(System.Action<Platform.HeadlessServices>? prepare = null)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, 10);
            prepare?.Invoke(w);
        });
        app.UI.PushMain(new EndlessGameViewData());
        app.RunUntilSettled();
        return app;
    }

    [Fact]
    public void The_next_colour_hint_behind_the_first_instructions_already_reads_as_in_play()
    {
        // Starts the app without the fixture used elsewhere, because this test needs the new
        // player guide to come up over the game.
        HeadlessApp app = HeadlessApp.Start();
        app.RunUntilSettled();
        app.UI.PushMain(new EndlessGameViewData());
        app.RunUntilSettled();
        EndlessGameView view = app.View<EndlessGameView>()!;
        // Read while the guide still covers the screen, to be compared with the text once it is
        // closed.
        string behind = view.nextBlockScore.Text;

        app.Click(app.View<PopNewPlayerGuide>()!.endTipBtn);
        app.RunUntilSettled();

        Assert.Equal(view.nextBlockScore.Text, behind);
        // The hint has to name the points still missing, the next block's score less the present
        // one, so two equal but empty texts would not pass.
        Assert.Contains((PuzzleGame.NextBlockScore - view.Board.Score).ToString(CultureInfo.InvariantCulture), behind, System.StringComparison.Ordinal);
    }

    [Fact]
    public void No_combo_caption_stands_before_a_removal_once_it_has_lapsed_or_in_a_new_game()
    {
        HeadlessApp app = InEndlessGame();
        EndlessGameView view = app.View<EndlessGameView>()!;
        // Waits longer than a combo lasts, so the caption would have lapsed even if entering the
        // game had started one.
        app.RunSeconds(GameView.ComboTime + 1);
        Assert.False(view.comboTxt.ActiveInHierarchy);

        // Stands in for a removal: it starts the combo and shows the caption without playing a
        // round.
        view.CheckCombo();
        Assert.True(view.comboTxt.ActiveInHierarchy);
        app.RunSeconds(GameView.ComboTime + 0.1);
        Assert.False(view.comboTxt.ActiveInHierarchy);

        // A new game starts with no combo, even one still counting when the last game ended.
        view.CheckCombo();
        view.Board.StartGame();
        Assert.False(view.comboTxt.ActiveInHierarchy);
        Assert.Equal(0, view.ComboCount);
    }

    [Fact]
    public void A_language_pressed_in_the_popup_changes_nothing_outside_it_until_confirmed()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 3));
        HomeView home = app.View<HomeView>()!;
        EnergyBadge badge = home.Node.GetComponentInChildren<EnergyBadge>()!;
        app.Click(home.languageBtn);
        app.RunUntilSettled();
        // The badge lies outside the popup and its text depends on the language, which makes it
        // the witness that nothing has changed yet.
        string before = badge.next.Text;
        PopLanguage popup = app.View<PopLanguage>()!;

        app.Click(popup.english.selectBtn);
        app.RunFrames(3);
        Assert.True(popup.english.IsSelected);
        Assert.Equal(before, badge.next.Text);
        // Pressing English only marks the entry; the language in force and the badge follow with
        // the confirm button, as does the stored name.
        Assert.Equal(ELanguage.SimplifiedChinese, GameManager.LanguageType);

        app.Click(popup.sureBtn);
        app.RunUntilSettled();
        Assert.Equal(ELanguage.English, GameManager.LanguageType);
        Assert.NotEqual(before, badge.next.Text);
        Assert.Equal("English", app.World.Preferences.GetString(GameManager.LanguageKey, ""));
    }

    [Theory]
    [InlineData(100, 150, true)]
    [InlineData(100, 100, false)]
    [InlineData(100, 40, false)]
    [InlineData(0, 0, false)]
    public void Game_over_marks_a_score_above_the_stored_best_as_a_new_best(int best, int score, bool marked)
    {
        HeadlessApp app = InEndlessGame(w => w.Preferences.SetInt(User.MaxScoreKey, best));
        PuzzleGame board = app.View<EndlessGameView>()!.Board;
        // Sets the score directly and ends the game at once. Only a score strictly above the
        // stored best is marked: 150 over 100 is, an equal 100 is not, and neither is 0 against 0.
        board.Score = score;

        board.GameOver();
        app.RunUntilSettled();

        PopGameResult result = app.View<PopGameResult>()!;
        Assert.Equal(marked, result.newBest.ActiveInHierarchy);
        // The label carries its text even when it is hidden, so this holds for all the rows.
        Assert.Equal(GameManager.Language.NewBestLabel, result.newBestTxt.Text);
    }

    [Fact]
    public void An_endless_tool_with_none_left_is_greyed_and_says_so_when_pressed()
    {
        HeadlessApp app = InEndlessGame();
        var button = (ButtonNode)app.View<EndlessGameView>()!.Node.FindDeep("RefreshToolBtn")!;
        GameTool refresh = GameManager.User.Tools[GameToolName.RefreshBlock];
        refresh.Number = 0;
        // One frame is needed for the button to take up the new number; the same holds below when
        // a use is given back.
        app.RunFrames(1);
        Assert.True(button.GroupAlpha < 1f);

        app.Click(button);
        // Leaves time for the toast to slide in but not to go, so its text is read at full
        // opacity.
        app.RunSeconds(0.6);
        ToastElement strip = app.UI.TopStack.ToastElement;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, GameManager.Language.ToolNoneLeftTip, GameManager.Language.ToolClearControlName), strip.text.Text);
        Assert.Equal(1f, strip.Node.GroupAlpha, 3);

        refresh.Number = 1;
        app.RunFrames(1);
        Assert.Equal(1f, button.GroupAlpha);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(50, false)]
    [InlineData(90, true)]
    public void A_lost_level_shows_how_far_its_goals_got_and_says_a_little_only_when_it_was(int percentDone, bool near)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 10));
        app.UI.PushMain(new LevelGameViewData());
        app.RunUntilSettled();
        var goals = ((LevelGameMode)PuzzleGame.Cur!).CurLevel!.Goals;
        foreach (GameMode.LevelGame.LevelGoal goal in goals)
        {
            // Integer division rounds down: a goal of 6 at 90 percent gets 540 / 100 = 5.
            goal.CurCount = goal.GoalCount * percentDone / 100;
        }
        int met = goals.Count(g => g.CurCount >= g.GoalCount);
        // Worked out from the rounded counts and not from percentDone, because the popup can only
        // know those: 5 of 6 gives 83, not 90.
        int done = goals.Sum(g => g.CurCount) * 100 / goals.Sum(g => g.GoalCount);

        app.UI.PushPop(new PopLevelGameOverData());
        app.RunUntilSettled();

        PopLevelGameOver popup = app.View<PopLevelGameOver>()!;
        LanguageBase texts = GameManager.Language;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, texts.LevelFailProgress, met, goals.Count, done), popup.progressTxt.Text);
        Assert.Equal(near ? texts.LevelFailDes : texts.LevelFailFarDes, popup.des.Text);
        // The figure is the same calm one however far the goals got; only the text changes between
        // near and far.
        Assert.Equal(UiSprites.DropFigureCalm, popup.figure.Sprite?.Address);
    }
}
