/*
 * Plays the daily game headless, from the home screen's button to the result card, and checks its
 * seeding, scoring, practice rule, calendar and sharing. A test fixes the clock and stored values
 * before the app starts, opens a game, mostly through InDailyGame, and finishes an attempt through
 * EndAttempt, which forces the game over with a chosen score. Results are read from the open views
 * and from the stored preferences. PuzzleGame.Cur, DailyGame.Current, GameManager and Services are
 * static and follow the app in play, so a test must read what it needs from one app before it
 * starts another.
 */
using System;
using System.Globalization;
using Common;
using GameMode.Daily;
using Platform;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

public sealed class DailyGameTests
{
    /// <summary>
    /// Day number 3, counting 1 January 2027 as day 1; the literal 3 in the tags and results below
    /// depends on it. The half past nine leaves room for 13 more hours within the same UTC day
    /// (22:30).
    /// </summary>
    private static readonly DateTimeOffset Jan3 = new(2027, 1, 3, 9, 30, 0, TimeSpan.Zero);

    /// <summary>The first rows a daily game shows: the board, the next row and the one after it, in the board notation.</summary>
    private static string OpeningOf(DateTimeOffset now, ulong appSeed)
    {
        // The returned app is not needed: the board is reached through the static PuzzleGame.Cur,
        // which the next start replaces, so it is turned into text here.
        InDailyGame(now, appSeed);
        PuzzleGame board = PuzzleGame.Cur!;
        // The two coming rows are included because two random sequences could differ there while
        // the visible boards still agree.
        return string.Join("\n", BoardText.Write(board)) + "\n" + BoardText.WriteRow(board.Control.NextGridSlots, PuzzleGame.BlockColors)
            + "\n" + BoardText.WriteRow(board.Control.NextNextGridSlots, PuzzleGame.BlockColors);
    }

    [Fact]
    public void The_same_date_gives_every_player_the_same_game_and_another_date_another()
    {
        string first = OpeningOf(Jan3, appSeed: 1);
        // Another player: another clock seed, another hour of the same UTC day.
        string second = OpeningOf(Jan3.AddHours(13), appSeed: 987_654);
        // The app seed is that of the first game, so only the date can make this opening differ.
        string nextDay = OpeningOf(Jan3.AddDays(1), appSeed: 1);

        Assert.Equal(first, second);
        Assert.NotEqual(first, nextDay);
    }

    [Fact]
    public void The_daily_game_costs_no_energy_even_with_none_left()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Clock.Now = Jan3;
            w.Preferences.SetInt(User.PowerKey, 0);
        });

        app.Click(app.View<HomeView>()!.dailyStartGameBtn);
        app.RunUntilSettled();

        // The game must open and the energy popup must stay away; checking one alone would pass a
        // game opened with the popup over it.
        Assert.NotNull(app.View<EndlessGameView>());
        Assert.Null(app.View<PopPowerNotEnough>());
        Assert.Equal(0, GameManager.User.Power);
        Assert.Contains("#daily_mode", AppLog.EventNames(app.World));
    }

    [Fact]
    public void Only_the_first_attempt_of_the_day_is_scored_and_later_ones_say_practice()
    {
        HeadlessApp app = InDailyGame(Jan3);
        EndlessGameView view = app.View<EndlessGameView>()!;
        Assert.False(DailyGame.Current!.IsPractice);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, GameManager.Language.DailyGameTag, 3), view.dailyTagTxt.Text);
        // The attempt has not ended yet: the streak counts from the start of the scored attempt,
        // not from its game over.
        Assert.Equal(1, app.World.Preferences.GetInt(DailyRecord.StreakKey));

        PopDailyResult card = EndAttempt(app, score: 420);
        Assert.Equal(GameManager.Language.DailyScoredNote, card.note.Text);
        Assert.Equal("420", card.scoreTxt.Text);
        Assert.Equal(420, app.World.Preferences.GetInt(DailyRecord.BestScoreKey));

        app.Click(card.againBtn);
        app.RunUntilSettled();
        Assert.True(DailyGame.Current!.IsPractice);
        // The view was fetched before the first attempt ended, so the replay has to rewrite the
        // tag on that same view.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, GameManager.Language.DailyPracticeGameTag, 3), view.dailyTagTxt.Text);

        // 9000 is far above the scored 420, so a practice score that leaked into the best score
        // would show below.
        PopDailyResult practice = EndAttempt(app, score: 9000);
        Assert.Equal(GameManager.Language.DailyPracticeNote, practice.note.Text);
        Assert.Equal(1, app.World.Preferences.GetInt(DailyRecord.StreakKey));
        Assert.Equal(420, app.World.Preferences.GetInt(DailyRecord.BestScoreKey));

        app.Click(practice.homeBtn);
        app.RunUntilSettled();
        HomeView home = app.View<HomeView>()!;
        Assert.Null(DailyGame.Current);
        Assert.Equal(GameManager.Language.DailyPracticeBtn, home.dailyModeBtnTxt.Text);
    }

    /// <summary>
    /// The app is started directly, because InDailyGame stores the value that keeps the guide
    /// closed. With last scored day 0 today's attempt is still open; with 3, today's own number, it
    /// is used up and the tag must say practice.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Behind_the_instructions_the_tag_already_tells_what_the_first_attempt_will_be(int lastScoredDay, bool practice)
    {
        HeadlessApp app = HeadlessApp.Start(prepare: w =>
        {
            w.Clock.Now = Jan3;
            w.Preferences.SetInt(DailyRecord.LastScoredDayKey, lastScoredDay);
        });
        app.RunUntilSettled();
        app.Click(app.View<HomeView>()!.dailyStartGameBtn);
        app.RunUntilSettled();

        Assert.NotNull(app.View<PopNewPlayerGuide>());
        LanguageBase texts = GameManager.Language;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, practice ? texts.DailyPracticeGameTag : texts.DailyGameTag, 3), app.View<EndlessGameView>()!.dailyTagTxt.Text);
    }

    [Fact]
    public void A_clock_before_the_first_day_plays_the_first_day_as_practice()
    {
        HeadlessApp app = InDailyGame(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

        Assert.Equal(GameMode.Daily.DailyDate.FirstDay, DailyGame.Current!.Day);
        Assert.True(DailyGame.Current.IsPractice);
        // The key must be absent, not merely 0: a practice game writes no streak at all.
        Assert.False(app.World.Preferences.HasKey(DailyRecord.StreakKey));
    }

    [Fact]
    public void Leaving_the_daily_game_gives_the_random_source_back()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w => w.Clock.Now = Jan3);
        // Taken at home, before the daily game installs its own source. The comparison at the end
        // is by reference, so an equal but newly made source would fail.
        IRandomSource before = Services.Random;

        app.Click(app.View<HomeView>()!.dailyStartGameBtn);
        app.RunUntilSettled();
        Assert.NotSame(before, Services.Random);
        // The home button only asks; the game is left once the question is confirmed, so the
        // source is checked after that.
        app.View<EndlessGameView>()!.OnHomeBtnClicked();
        app.RunUntilSettled();
        app.Click(app.View<PopCheckBox>()!.sureBtn);
        app.RunUntilSettled();

        Assert.Same(before, Services.Random);
        Assert.False(DailyGame.IsDaily);
    }

    [Fact]
    public void Copy_result_puts_the_shared_text_on_the_clipboard_and_says_so()
    {
        HeadlessApp app = InDailyGame(Jan3);
        PopDailyResult card = EndAttempt(app, score: 77);

        app.Click(card.copyBtn);
        app.RunSeconds(0.6);

        // Rounds, best combo and grid are read back from the game and the card, so this line pins
        // only the literals: 3, 77, 1 and false.
        Assert.Equal(new DailyResult(3, 77, DailyGame.Current!.Rounds, DailyGame.Current.BestCombo, 1, false, card.Result!.Grid), card.Result);
        Assert.Equal(DailyShareText.Of(card.Result, GameManager.Language), app.World.Clipboard.Text);
        Assert.Equal(GameManager.Language.DailyCopiedTip, app.UI.TopStack.ToastElement.text.Text);
    }

    [Fact]
    public void Without_a_clipboard_the_card_says_so_and_shows_the_text()
    {
        HeadlessApp app = InDailyGame(Jan3);
        app.World.Clipboard.Available = false;
        PopDailyResult card = EndAttempt(app, score: 77);

        app.Click(card.copyBtn);
        app.RunSeconds(0.6);

        Assert.Null(app.World.Clipboard.Text);
        Assert.Equal(GameManager.Language.DailyNotCopiedTip, app.UI.TopStack.ToastElement.text.Text);
        PopTip tip = app.View<PopTip>()!;
        Assert.Contains(GameManager.Language.DailyCopyFailedTip, tip.des.Text, StringComparison.Ordinal);
        // The score shows that the result text itself is in the popup, where the player can still
        // read it, and not just the failure tip.
        Assert.Contains("77", tip.des.Text, StringComparison.Ordinal);
        Assert.Equal(1, AppLog.Count(app.World, "the clipboard took no text"));
    }

    [Fact]
    public void A_past_day_from_the_calendar_is_practice_and_leaves_the_streak_alone()
    {
        HeadlessApp app = AppFixture.AtHome(prepare: w =>
        {
            w.Clock.Now = Jan3;
            // A streak of 2 last scored on day 2, yesterday, with day 1 not marked as played: any
            // scoring of the calendar game would change one of these numbers.
            w.Preferences.SetInt(DailyRecord.StreakKey, 2);
            w.Preferences.SetInt(DailyRecord.BestStreakKey, 2);
            w.Preferences.SetInt(DailyRecord.LastScoredDayKey, 2);
        });
        app.Click(app.View<HomeView>()!.dailyCalendarBtn);
        app.RunUntilSettled();
        PopDailyCalendar calendar = app.View<PopDailyCalendar>()!;
        // January 2027 begins on a Friday: its 1st is the fifth cell, the 3rd (today) the seventh, the 4th not yet playable.
        Assert.False(calendar.cells[3].Active);
        // Indexes start at 0, so cell i holds day i - 3: cells[3] is the blank before the 1st and
        // cells[7] is the 4th.
        Assert.False(calendar.cells[7].Interactable);
        Assert.False(calendar.previousBtn.Interactable);

        app.Click(calendar.cells[4]);
        app.RunUntilSettled();

        Assert.Equal(new DateOnly(2027, 1, 1), DailyGame.Current!.Day);
        Assert.True(DailyGame.Current.IsPractice);
        Assert.Equal(2, app.World.Preferences.GetInt(DailyRecord.StreakKey));
        Assert.Equal(2, app.World.Preferences.GetInt(DailyRecord.LastScoredDayKey));
        // A practice game still marks its day as played, although the last scored day stays 2.
        Assert.True(DailyRecord.WasPlayed(1));
    }

    [Fact]
    public void A_daily_game_over_counts_as_a_daily_game_and_not_in_the_endless_scores()
    {
        HeadlessApp app = InDailyGame(Jan3);
        EndAttempt(app, 120);

        // The default of -1 tells a key that was never written from a stored 0, so the endless
        // statistics must be untouched.
        Assert.Equal(1, app.World.Preferences.GetInt(GameStats.GamesPlayedKey(StatsMode.Daily), -1));
        Assert.Equal(-1, app.World.Preferences.GetInt(GameStats.GamesPlayedKey(StatsMode.Endless), -1));
        Assert.Equal(-1, app.World.Preferences.GetInt(GameStats.EndlessBestScoreKey, -1));
    }

    /// <summary>
    /// Returns with the daily game open. The stored guide value keeps the instructions from
    /// covering it, and the clock is set in prepare because the home screen must already see that
    /// date when it starts.
    /// </summary>
    private static HeadlessApp InDailyGame(DateTimeOffset now, ulong appSeed = 1)
    {
        HeadlessApp app = HeadlessApp.Start(seed: appSeed, prepare: w =>
        {
            w.Preferences.SetInt(User.NewPlayerGuideKey, 0);
            w.Clock.Now = now;
        });
        app.RunUntilSettled();
        app.Click(app.View<HomeView>()!.dailyStartGameBtn);
        app.RunUntilSettled();
        return app;
    }

    /// <summary>
    /// Needs a running game in PuzzleGame.Cur. The score is written straight to the board, so no
    /// moves are played and the rounds and combo stay as they were; the card is returned once its
    /// opening has settled.
    /// </summary>
    private static PopDailyResult EndAttempt(HeadlessApp app, int score)
    {
        PuzzleGame board = PuzzleGame.Cur!;
        board.Score = score;
        board.GameOver();
        app.RunUntilSettled();
        return app.View<PopDailyResult>()!;
    }
}
