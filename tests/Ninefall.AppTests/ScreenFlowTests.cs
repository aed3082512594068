/*
 * Plays whole flows in a headless app: a test starts at home or, through InGame, on a game screen,
 * clicks buttons, runs until the screens settle and then checks the view stacks, the user record
 * and the stored preferences. Starting values are written to the preferences in the prepare
 * callback. Popups are looked up after settling, since a click opens or closes them over several
 * frames. The debug panel tests call PopGM's static methods directly, and results are often read
 * from shared state such as GameManager, AdManager and PuzzleGame.Cur.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using Ad;
using Common;
using GameMode.EndlessGame;
using Ninefall.TestSupport;
using Platform;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>The flows of the screens and popups, played through their buttons as a player would.</summary>
public sealed class ScreenFlowTests
{
    /// <summary>
    /// Pushes the game screen by its data and not through a start button, so no energy is spent on
    /// the way: a test that asks for 10 still has 10. The caller's prepare runs after the energy is
    /// written and may overwrite it.
    /// </summary>
    private static HeadlessApp InGame<TData>(int power = 10, System.Action<HeadlessServices>? prepare = null)
        where TData : ViewData, new()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetInt(User.PowerKey, power);
            prepare?.Invoke(w);
        });
        app.UI.PushMain(new TData());
        app.RunUntilSettled();
        return app;
    }

    [Fact]
    public void The_home_screen_shows_a_new_players_zero_score_and_the_all_clear_sentence()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.AllRemoveCountKey(3), 4));
        HomeView home = app.View<HomeView>()!;
        Assert.Equal("0", home.maxScore.Text);
        // The expected sentence is built from the current language's format, so the test holds
        // whatever the wording is.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, GameManager.Language.AllRemoveTxt, 4), home.allRemove.Text);
    }

    [Fact]
    public void The_instructions_from_the_home_screen_start_no_game_but_clear_the_flag()
    {
        // Starts without AppFixture.AtHome, as a new player who has not yet confirmed the
        // instructions.
        HeadlessApp app = HeadlessApp.Start();
        app.RunUntilSettled();
        app.Click(app.View<HomeView>()!.guideBtn);
        app.RunUntilSettled();

        app.Click(app.View<PopNewPlayerGuide>()!.endTipBtn);
        app.RunUntilSettled();

        Assert.False(GameManager.User.NewPlayerGuide);
        // The single view is home itself, so closing the instructions pushed no game.
        Assert.Single(app.UI.MainStack.Views);
    }

    [Fact]
    public void A_new_players_first_game_waits_for_the_instructions_and_the_next_starts_at_once()
    {
        HeadlessApp app = HeadlessApp.Start();
        app.RunUntilSettled();
        app.UI.PushMain(new LevelGameViewData());
        app.RunUntilSettled();
        PopNewPlayerGuide guide = app.View<PopNewPlayerGuide>()!;
        // The game already exists behind the instructions but does not run; confirming them is
        // what sets GameStatus.
        Assert.False(PuzzleGame.Cur!.GameStatus);

        app.Click(guide.endTipBtn);
        app.RunUntilSettled();
        Assert.True(PuzzleGame.Cur!.GameStatus);

        // The first confirmation cleared the new player flag, so this second game must open
        // without the popup and run at once.
        app.UI.BackToHome();
        app.UI.PushMain(new LevelGameViewData());
        app.RunUntilSettled();
        Assert.Null(app.View<PopNewPlayerGuide>());
        Assert.True(PuzzleGame.Cur!.GameStatus);
    }

    [Fact]
    public void The_level_caption_counts_from_one()
    {
        HeadlessApp app = InGame<LevelGameViewData>();
        // No level is stored here, so the index is 0 and the caption must read 1.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, GameManager.Language.Level, 1), app.View<LevelGameView>()!.levelTxt.Text);
    }

    [Fact]
    public void Confirming_the_home_question_ends_the_game_and_leaves_home_with_no_popup()
    {
        HeadlessApp app = InGame<EndlessGameViewData>();
        app.Click(app.View<EndlessGameView>()!.homeBtn);
        app.RunUntilSettled();

        app.Click(app.View<PopCheckBox>()!.sureBtn);
        app.RunUntilSettled();

        Assert.Single(app.UI.MainStack.Views);
        Assert.Empty(app.UI.PopStack.Views);
        // Leaving has to clear the static current game too, not just its screen.
        Assert.Null(PuzzleGame.Cur);
    }

    [Fact]
    public void Combo_counts_removals_within_ten_seconds_and_starts_again_after()
    {
        HeadlessApp app = InGame<EndlessGameViewData>();
        EndlessGameView view = app.View<EndlessGameView>()!;
        view.CheckCombo();
        view.CheckCombo();
        view.CheckCombo();
        Assert.Equal("Combo x3", view.comboTxt.Text);
        // Nine seconds stay inside the ten-second window, so the fourth removal carries on from
        // x3. The later 10.1 s pass it: the count drops to 0 and the next removal starts at x1.
        app.RunSeconds(9);
        view.CheckCombo();
        Assert.Equal("Combo x4", view.comboTxt.Text);
        app.RunSeconds(10.1);
        Assert.Equal(0, view.ComboCount);
        view.CheckCombo();
        Assert.Equal("Combo x1", view.comboTxt.Text);
    }

    [Fact]
    public void A_challenge_introduction_blocks_input_for_its_2_7_seconds()
    {
        HeadlessApp app = InGame<EndlessGameViewData>();
        EndlessGameView view = app.View<EndlessGameView>()!;
        var challenge = new Challenge(PuzzleGame.Config!.Levels!);

        view.SetChallenge(challenge.Goals);
        Assert.True(app.UI.IsTopMaskOn);
        // 2.6 s and then 2.8 s in total bracket the 2.7 s of the introduction. At the first check
        // the effect has already faded out while the mask still blocks input.
        app.RunSeconds(2.6);
        Assert.True(app.UI.IsTopMaskOn);
        Assert.Equal(0f, view.challengeEffect.Alpha, 3);
        app.RunSeconds(0.2);
        Assert.False(app.UI.IsTopMaskOn);
        Assert.True(view.roundCountTrans.Active);
        // The round counter has finished its drop and rests at its final height.
        Assert.Equal(EndlessGameView.RoundCountDrop, view.roundCountTrans.Position.Y, 3);

        view.EndChallenge();
        // The introduction left the effect at alpha 0, so ending the challenge has to bring it
        // back to 1.
        Assert.Equal(1f, view.challengeEffect.Alpha);
        Assert.False(view.goalElement.Node.Active);
    }

    [Fact]
    public void A_long_challenge_tip_wraps_at_600_and_a_short_one_keeps_its_width()
    {
        HeadlessApp app = InGame<EndlessGameViewData>();
        ChallengeResultElement card = app.View<EndlessGameView>()!.challengeResult;

        card.SetData(new GenerateRandomNormalBlockAtTop());
        Assert.True(card.PreferredWidth <= ChallengeResultElement.MaxTipWidth);
        // The same card is filled again in another language, so SetData must work out the width
        // anew. The first tip may take any width up to the limit; the English one is longer, is
        // held at exactly the limit and wraps.
        GameManager.LanguageType = ELanguage.English;
        card.SetData(new ClearSingleColorAllBlocks());
        Assert.Equal(ChallengeResultElement.MaxTipWidth, card.PreferredWidth);
        Assert.True(card.tip.IsWrapped);
    }

    [Fact]
    public void An_endless_game_over_with_one_energy_cannot_restart_but_revives_regardless()
    {
        HeadlessApp app = InGame<EndlessGameViewData>(power: 1);
        app.UI.PushPop(new PopGameResultData());
        app.RunUntilSettled();
        PopGameResult result = app.View<PopGameResult>()!;

        app.Click(result.restart);
        app.RunUntilSettled();
        Assert.NotNull(app.View<PopPowerNotEnough>());
        // An endless game costs 2, so a start with 1 is refused and must take nothing.
        Assert.Equal(1, GameManager.User.Power);

        // Confirming the energy popup goes home: the result popup beneath it closes as well, and
        // the game screen leaves the main stack.
        app.Click(app.View<PopPowerNotEnough>()!.sureBtn);
        app.RunUntilSettled();
        Assert.Single(app.UI.MainStack.Views);
        Assert.Empty(app.UI.PopStack.Views);
    }

    [Fact]
    public void Next_level_spends_one_and_sets_up_the_following_level_on_the_same_screen()
    {
        HeadlessApp app = InGame<LevelGameViewData>(prepare: w => w.Preferences.SetInt(User.GameLevelKey, 58));
        // The game was set up from the stored level 58. Raising the record to 59 stands for the
        // level just passed, so the button has a following level to load.
        GameManager.User.GameLevel = 59;
        app.UI.PushPop(new PopPassLevelData(0));
        app.RunUntilSettled();
        PopPassLevel passed = app.View<PopPassLevel>()!;
        Assert.Equal("0", passed.scoreTxt.Text);

        app.Click(passed.nextLevelBtn);
        app.RunUntilSettled();
        Assert.Equal(9, GameManager.User.Power);
        Assert.Equal(59, ((LevelGameMode)PuzzleGame.Cur!).CurLevel!.LevelIndex);
        Assert.Null(app.View<PopPassLevel>());
        // Home and the one game screen: a third view would mean that the next level was pushed on
        // top instead of set up in place.
        Assert.Equal(2, app.UI.MainStack.Views.Count);
    }

    [Fact]
    public void Home_from_a_level_popup_leaves_the_home_screen_alone()
    {
        HeadlessApp app = InGame<LevelGameViewData>();
        app.UI.PushPop(new PopLevelGameOverData());
        app.RunUntilSettled();

        app.Click(app.View<PopLevelGameOver>()!.backBtn);
        app.RunUntilSettled();

        // An entry of Views wraps its screen, and the view itself is in SubView. Assert.Single
        // rules out both a leftover game and a second home screen.
        Assert.IsType<HomeView>(Assert.Single(app.UI.MainStack.Views).SubView);
        Assert.Empty(app.UI.PopStack.Views);
    }

    [Fact]
    public void A_tool_out_of_stock_opens_its_popup_and_an_earned_one_counts_from_the_default()
    {
        // With a stock of 0 the tool button opens the popup instead of using the tool. The earned
        // tool then takes the stock from 0 to 1, and the caption has to follow.
        HeadlessApp app = InGame<LevelGameViewData>(prepare: w => w.Preferences.SetInt(User.ClearSlotsCountKey, 0));
        LevelGameView view = app.View<LevelGameView>()!;
        Assert.Equal("0", view.clearSlotsCount.Text);

        app.Click(view.clearSlotsBtn);
        app.RunUntilSettled();
        app.Click(app.View<PopGameToolNotEnough>()!.getToolBtn);
        app.RunUntilSettled();
        Assert.Equal("1", view.clearSlotsCount.Text);

        // With the key gone nothing is stored, so the earned tool has to be added to the default
        // stock: 3 + 1 = 4. Counting from 0 would store 1.
        app.World.Preferences.DeleteKey(User.ClearControlCountKey);
        app.UI.PushPop(new PopGameToolNotEnoughData(User.ClearControlCountKey, "x"));
        app.RunUntilSettled();
        app.Click(app.View<PopGameToolNotEnough>()!.getToolBtn);
        app.RunUntilSettled();
        Assert.Equal(4, app.World.Preferences.GetInt(User.ClearControlCountKey, 0));
        Assert.Equal("4", view.clearControlPanelCount.Text);
    }

    /// <summary>The level screen shows only the level tools: a gift there must add to one of them.</summary>
    [Fact]
    public void A_gift_opened_in_level_mode_adds_a_level_tool_that_the_level_screen_shows()
    {
        HeadlessApp app = InGame<LevelGameViewData>();
        LevelGameView view = app.View<LevelGameView>()!;
        PuzzleGame board = view.Board;
        User user = GameManager.User;
        // Both stocks are summed before the gift opens, to compare with afterwards.
        int endlessStock = user.Tools.Values.Sum(t => t.Number);
        int levelStock = user.ClearSlotsCount + user.ClearControlPanelCount;
        board.ClearSlots(ClearSlotType.All, false);
        // Eight empty rows and a last row of nine cells, whose first three, the gift among them,
        // are removed together by StartCheck. The board is cleared beforehand so that no other
        // block takes part.
        BoardText.Read(board, [.. Enumerable.Repeat(BoardText.EmptyRow, 8), "GW W W . . . . . ."]);

        board.StartCheck(false);
        Assert.True(app.RunUntilSettled());

        Assert.Equal(endlessStock, user.Tools.Values.Sum(t => t.Number));
        // The gift may add to either level tool, so the sum is compared and must grow by exactly
        // one. Each caption is then checked against its own count, whichever tool was chosen.
        Assert.Equal(levelStock + 1, user.ClearSlotsCount + user.ClearControlPanelCount);
        Assert.Equal(user.ClearSlotsCount.ToString(CultureInfo.InvariantCulture), view.clearSlotsCount.Text);
        Assert.Equal(user.ClearControlPanelCount.ToString(CultureInfo.InvariantCulture), view.clearControlPanelCount.Text);
    }

    [Fact]
    public void Earning_energy_in_the_popup_gives_five_and_a_second_start_then_works()
    {
        // One energy is too little for an endless game, which costs 2, so the first click opens
        // the popup. The reward makes it 1 + 5 = 6 and closes the popup without starting a game;
        // the second click starts it and leaves 4.
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 1));
        HomeView home = app.View<HomeView>()!;
        app.Click(home.unlimitedStartGameBtn);
        app.RunUntilSettled();

        app.Click(app.View<PopPowerNotEnough>()!.receivePowerBtn);
        app.RunUntilSettled();
        Assert.Equal(6, GameManager.User.Power);
        Assert.Null(app.View<PopPowerNotEnough>());

        app.Click(home.unlimitedStartGameBtn);
        app.RunUntilSettled();
        Assert.Equal(4, GameManager.User.Power);
        Assert.NotNull(app.View<EndlessGameView>());
    }

    [Fact]
    public void The_frame_rate_button_twice_is_back_at_60_and_the_ad_switch_asks_before_going_off()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushPop(new PopSettingData());
        app.RunUntilSettled();
        PopSetting settings = app.View<PopSetting>()!;

        app.Click(settings.fpsBtn);
        Assert.Equal(30, app.World.Build.TargetFrameRate);
        app.Click(settings.fpsBtn);
        Assert.Equal(60, app.World.Build.TargetFrameRate);

        // Switching off goes through a question: cancelling leaves the switch on, and confirming
        // stores 0.
        app.Click(settings.adBtn);
        app.RunUntilSettled();
        app.Click(app.View<PopCheckBox>()!.cancelBtn);
        app.RunUntilSettled();
        Assert.True(AdManager.Instance.NativeAdSwitch);
        app.Click(settings.adBtn);
        app.RunUntilSettled();
        app.Click(app.View<PopCheckBox>()!.sureBtn);
        app.RunUntilSettled();
        // The fallback is 1, so a 0 can only come from a value that was really written.
        Assert.Equal(0, app.World.Preferences.GetInt(AdManager.NativeAdSwitchKey, 1));
        // Switching on again takes effect without a question, so no PopCheckBox may be open after
        // settling.
        app.Click(settings.adBtn);
        app.RunUntilSettled();
        Assert.Null(app.View<PopCheckBox>());
        Assert.True(AdManager.Instance.NativeAdSwitch);
    }

    [Fact]
    public void Dragging_a_volume_slider_sets_the_volume_heard_and_stored()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushPop(new PopSettingData());
        app.RunUntilSettled();
        PopSetting settings = app.View<PopSetting>()!;
        // The middle of the slider's left edge in world coordinates, the space in which clicks are
        // aimed. LocalRect.X is that edge relative to the slider's own origin.
        System.Numerics.Vector2 left = settings.soundEffect.LocalToWorld(new System.Numerics.Vector2(settings.soundEffect.LocalRect.X, 0f));

        // A quarter of the width from the left should give a volume near 0.25; the range below
        // leaves some room around it.
        app.Click(left + new System.Numerics.Vector2(settings.soundEffect.Size.X * 0.25f, 0f));

        // The fallback of -1 lies outside the accepted range, so a volume that was never stored
        // fails the test.
        float stored = app.World.Preferences.GetFloat(SoundManager.SoundEffectVolumeKey, -1f);
        Assert.InRange(stored, 0.2f, 0.3f);
        Assert.Equal(stored, app.World.Audio.Sources.First(s => s.Name == "SoundEffect").Volume, 4);
    }

    [Fact]
    public void Choosing_english_recaptions_the_home_screen_on_confirm_and_marks_only_the_current_language()
    {
        HeadlessApp app = AppFixture.AtHome();
        HomeView home = app.View<HomeView>()!;
        app.Click(home.languageBtn);
        app.RunUntilSettled();
        PopLanguage popup = app.View<PopLanguage>()!;
        Assert.True(popup.simplifiedChinese.IsSelected);
        Assert.False(popup.english.IsSelected);

        // Selecting moves the mark at once but changes no language: the home caption stays Chinese
        // until sureBtn is clicked, which also stores the choice.
        app.Click(popup.english.selectBtn);
        Assert.True(popup.english.IsSelected);
        Assert.False(popup.simplifiedChinese.IsSelected);
        Assert.Equal("关卡模式", home.levelModeBtnTxt.Text);
        app.Click(popup.sureBtn);
        app.RunUntilSettled();

        Assert.Equal("Level Mode", home.levelModeBtnTxt.Text);
        Assert.Equal("Endless Mode", home.unlimitedModeBtnTxt.Text);
        Assert.Equal("English", app.World.Preferences.GetString(GameManager.LanguageKey, ""));
    }

    [Fact]
    public void A_new_block_introduction_shows_the_current_languages_entry()
    {
        HeadlessApp app = AppFixture.AtHome();
        // Set before the popup is pushed, so the popup fills its texts in English.
        GameManager.LanguageType = ELanguage.English;
        GameMode.LevelGame.LevelNewBlockConfig entry = PuzzleGame.Config!.LevelNewBlock!.Values.First();
        app.UI.PushPop(new PopNewBlockIntroduceData(entry));
        app.RunUntilSettled();

        PopNewBlockIntroduce popup = app.View<PopNewBlockIntroduce>()!;
        // Info is keyed by language name, the same "English" that the language choice stores in
        // the preferences.
        Assert.Equal(entry.Info!["English"].BlockName, popup.blockName.Text);
        Assert.Equal(entry.Info!["English"].Des, popup.des.Text);
    }

    /// <summary>
    /// Levels are typed from one and stored from zero, so 5 gives 4 and -3 gives -4. Text that is
    /// no number leaves the level at 0, and spaces around a number are ignored. The huge number
    /// ends at int.MaxValue and not one below it, so the limit applies after the subtraction.
    /// </summary>
    [Theory]
    [InlineData("5", 4, 0)]
    [InlineData("-3", -4, 0)]
    [InlineData("abc", 0, 0)]
    [InlineData("99999999999999999999", int.MaxValue, 0)]
    [InlineData(" 12 ", 11, 0)]
    public void The_debug_panel_takes_only_whole_numbers_held_to_32_bits(string typed, int level, int unused)
    {
        HeadlessApp app = AppFixture.AtHome();
        PopGM.SetLevel(typed);
        Assert.Equal(level, GameManager.User.GameLevel + unused);
    }

    /// <summary>
    /// 9 + 3 is held at 10, and 5 - 2 gives 3. Text that is no number changes nothing. There is no
    /// floor at zero: the huge negative number stops at int.MinValue and does not wrap round to a
    /// positive value.
    /// </summary>
    [Theory]
    [InlineData(9, "3", 10)]
    [InlineData(5, "-2", 3)]
    [InlineData(5, "two", 5)]
    [InlineData(5, "-99999999999999999999", int.MinValue)]
    public void The_debug_panel_adds_energy_capped_by_the_record(int power, string typed, int expected)
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, power));
        PopGM.AddPower(typed);
        Assert.Equal(expected, GameManager.User.Power);
    }

    [Fact]
    public void The_debug_panel_saves_the_running_games_replay_where_it_is_told_and_says_so()
    {
        string folder = Directory.CreateTempSubdirectory("ninefall-replay-").FullName;
        try
        {
            HeadlessApp app = AppFixture.AtHome(prepare: w => w.Preferences.SetInt(User.PowerKey, 10));
            var sink = new MemoryReplaySink();
            // Set before the game is pushed, so the recording covers it from the start. The test
            // keeps the sink to compare its lines with the saved file.
            ReplayRecorder.Current = new ReplayRecorder(_ => sink);
            app.UI.PushMain(new EndlessGameViewData());
            Assert.True(app.RunUntilSettled());
            string saved = Path.Combine(folder, "bug.jsonl");
            // The subfolder is never created, so saving there has to fail, and the failure must
            // come back as a toast and not as an exception.
            string nowhere = Path.Combine(folder, "missing", "bug.jsonl");

            PopGM.SaveReplay(saved);
            app.RunSeconds(0.5);
            Assert.Equal(sink.Lines, File.ReadAllLines(saved));
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, FixedTexts.DebugReplaySaved, saved), app.UI.TopStack.ToastElement.text.Text);

            PopGM.SaveReplay(nowhere);
            // The first toast's whole rhythm, then the second's arrival.
            app.RunSeconds(4.5);
            Assert.False(File.Exists(nowhere));
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, FixedTexts.DebugReplayNotSaved, nowhere), app.UI.TopStack.ToastElement.text.Text);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Stored_values_of_the_wrong_kind_read_as_their_defaults()
    {
        // Text is stored under keys that are read as numbers. Reading must fall back to the
        // defaults, which are the switch on, full music volume and InitialPower, and must neither
        // throw nor give 0.
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Preferences.SetString(AdManager.NativeAdSwitchKey, "off");
            w.Preferences.SetString(SoundManager.BgmVolumeKey, "loud");
            w.Preferences.SetString(User.PowerKey, "many");
        });

        Assert.True(AdManager.Instance.NativeAdSwitch);
        Assert.Equal(1f, SoundManager.Instance.BgmVolume);
        Assert.Equal(User.InitialPower, GameManager.User.Power);
    }
}
