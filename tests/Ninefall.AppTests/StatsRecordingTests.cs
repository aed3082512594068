/*
 * Plays seeded games to their end and compares the stored statistics with an independent tally
 * kept by the test. InGame opens the screen and hooks a Watch to its board, PlayToEnd drops
 * whenever the screen allows it until the given condition holds, and Stored reads the preferences.
 * The same Watch continues through a revive, so its totals cover the whole game. The later tests
 * reach the statistics page, the replay list and a replay through their buttons.
 */
using System;
using System.Globalization;
using Platform;
using UI;
using UI.Popup;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>Games played through the screens' own controls write the statistics the page then shows.</summary>
public sealed class StatsRecordingTests
{
    /// <summary>
    /// Bounds the play loop, at 120 frames a round: 400 × 120 = 48,000 frames before the test gives
    /// up.
    /// </summary>
    private const int MaxRounds = 400;

    /// <summary>What the test sees of a game as it plays: the blocks of every group removed and the highest combo shown.</summary>
    private sealed class Watch
    {
        public int Removed { get; set; }

        /// <summary>
        /// A maximum sampled once after each frame, not a sum, so it keeps the peak when the view's
        /// combo count falls again.
        /// </summary>
        public int LongestCombo { get; set; }
    }

    /// <summary>
    /// A fixed seed makes the game repeatable. The view is returned as the shared GameView base, so
    /// one helper serves both modes; a screen that has not loaded or is of another type throws
    /// here.
    /// </summary>
    private static (HeadlessApp App, GameView View, Watch Watch) InGame<TData>(int seed)
        where TData : ViewData, new()
    {
        HeadlessApp app = HeadlessApp.Start(seed: (ulong)seed, prepare: w =>
        {
            w.Preferences.SetInt(User.NewPlayerGuideKey, 0);
            w.Preferences.SetInt(User.PowerKey, 10);
        });
        app.RunUntilSettled();
        app.UI.PushMain(new TData());
        app.RunUntilSettled();
        GameView view = app.UI.MainStack.Views[^1].SubView as GameView ?? throw new InvalidOperationException("no game screen");
        var watch = new Watch();
        // Attached before the first drop, so the tally starts with the first group that play
        // removes.
        view.Board.GroupRemoved += (unit, _) => watch.Removed += unit.BlockCount;
        return (app, view, watch);
    }

    // Drops with the screen's drop control whenever it may act, until the game (or level) ends.
    private static void PlayToEnd(HeadlessApp app, GameView view, Watch watch, Func<bool> ended)
    {
        // The condition is tested before each drop, so nothing more is played once the closing
        // popup is up.
        for (int frame = 0; frame < MaxRounds * 120 && !ended(); frame++)
        {
            // Both must hold: the drop control is enabled and the board is in play. In other
            // frames the loop only lets time pass.
            if (view.StartSwitch && view.Board.GameStatus)
            {
                view.StartGame();
            }
            app.RunFrames(1);
            watch.LongestCombo = Math.Max(watch.LongestCombo, view.ComboCount);
        }
        // Tells a finished game from one that merely used up the frame limit.
        Assert.True(ended(), "the game did not end");
        app.RunUntilSettled();
    }

    /// <summary>
    /// -1 marks a key that was never written, which sets it apart from a stored zero.
    /// </summary>
    private static int Stored(HeadlessApp app, string key) => app.World.Preferences.GetInt(key, -1);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void An_endless_game_over_is_counted_once_even_when_revived(int seed)
    {
        (HeadlessApp app, GameView view, Watch watch) = InGame<EndlessGameViewData>(seed);
        PlayToEnd(app, view, watch, () => app.View<PopGameResult>() is not null);
        int first = view.Board.Score;
        // Guards against an empty proof: with nothing removed, the comparisons below would only
        // match zeros.
        Assert.True(watch.Removed > 0 && watch.LongestCombo > 0, "the game removed nothing");

        Assert.Equal(1, Stored(app, GameStats.GamesPlayedKey(StatsMode.Endless)));
        Assert.Equal(first, Stored(app, GameStats.EndlessBestScoreKey));
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture), app.World.Preferences.GetString(GameStats.EndlessRecentScoresKey));
        Assert.Equal(1, Stored(app, ScoreHistogram.Key(ScoreHistogram.BucketOf(first))));
        Assert.Equal(watch.Removed, Stored(app, GameStats.BlocksRemovedKey));
        Assert.Equal(watch.LongestCombo, Stored(app, GameStats.LongestComboKey));

        // Reviving carries on with the same board and view, so the score and the watch's totals
        // grow from where they stood.
        app.Click(app.View<PopGameResult>()!.revive);
        app.RunUntilSettled();
        PlayToEnd(app, view, watch, () => app.View<PopGameResult>() is not null);
        int revived = view.Board.Score;

        // A revived game stays one game, and its final score replaces the first. If it stood at
        // 500 and then ended at 800, the total is 800, not 1300, and the recent list holds one
        // entry.
        Assert.Equal(1, Stored(app, GameStats.GamesPlayedKey(StatsMode.Endless)));
        Assert.Equal(revived.ToString(CultureInfo.InvariantCulture), app.World.Preferences.GetString(GameStats.EndlessScoreTotalKey));
        Assert.Equal(revived.ToString(CultureInfo.InvariantCulture), app.World.Preferences.GetString(GameStats.EndlessRecentScoresKey));
        // Blocks must be added once: 30 before the revive and 20 after it make 50, not 80.
        Assert.Equal(watch.Removed, Stored(app, GameStats.BlocksRemovedKey));
        Assert.Equal(watch.LongestCombo, Stored(app, GameStats.LongestComboKey));
    }

    [Fact]
    public void A_level_played_to_its_end_counts_and_the_page_shows_it()
    {
        (HeadlessApp app, GameView view, Watch watch) = InGame<LevelGameViewData>(3);
        // Either outcome ends a level, and the seed decides which, so the later checks branch on
        // passed.
        PlayToEnd(app, view, watch, () => app.View<PopPassLevel>() is not null || app.View<PopLevelGameOver>() is not null);
        bool passed = app.View<PopPassLevel>() is not null;

        Assert.Equal(1, Stored(app, GameStats.GamesPlayedKey(StatsMode.Level)));
        // Still never written, so a level must not touch the endless count.
        Assert.Equal(-1, Stored(app, GameStats.GamesPlayedKey(StatsMode.Endless)));
        Assert.Equal(watch.Removed, Stored(app, GameStats.BlocksRemovedKey));

        app.UI.PushPop(new PopStatsData());
        app.RunUntilSettled();
        PopStats page = app.View<PopStats>()!;
        Assert.Equal("1", page.levelGames.Value.Text);
        Assert.Equal("0", page.endlessGames.Value.Text);
        Assert.Equal(passed ? "1" : "0", page.levelsPassed.Value.Text);
        // N0 groups thousands, so 1234 is expected as 1,234.
        Assert.Equal(watch.Removed.ToString("N0", CultureInfo.InvariantCulture), page.blocksRemoved.Value.Text);
        // Passing the first level also reaches the second, which gets its own unpassed bar;
        // failing leaves only the first.
        Assert.Equal(passed ? 2 : 1, page.levelChart.Bars.Count);
        Assert.False(page.levelChart.Empty.Active);
        // The histogram draws on endless scores alone, so it stays empty after a level.
        Assert.True(page.histogram.Empty.Active);
    }

    [Fact]
    public void The_home_screen_opens_the_page_and_its_replays_button_opens_the_replay_list()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.Click(app.View<HomeView>()!.statsBtn);
        app.RunUntilSettled();

        PopStats page = app.View<PopStats>()!;
        Assert.Equal(GameManager.Language.StatsNoEndlessGames, page.histogram.Empty.Text);
        app.Click(page.replaysBtn);
        app.RunUntilSettled();
        Assert.NotNull(app.View<PopReplayList>());

        app.Click(app.View<PopReplayList>()!.closeBtn);
        app.RunUntilSettled();
        // Closing the list leaves the statistics page open beneath it, so its own close button can
        // be used next.
        app.Click(app.View<PopStats>()!.closeBtn.Button);
        app.RunUntilSettled();
        Assert.Null(app.View<PopStats>());
    }

    [Fact]
    public void A_replay_opened_from_the_page_plays_on_a_bare_game_screen()
    {
        System.IO.DirectoryInfo folder = System.IO.Directory.CreateTempSubdirectory("stats-replays-");
        try
        {
            // The file name carries the time and the mode, and the content is a recorded endless
            // game.
            System.IO.File.WriteAllText(System.IO.Path.Combine(folder.FullName, "20270103-100000-000-Unlimited.jsonl"), RecordedReplays.Text("endless-60fps.jsonl"));
            HeadlessApp app = AppFixture.AtHome();
            // Set before the list is opened, so that its first row is the file written above.
            StoredReplays.Folder = folder.FullName;
            app.Click(app.View<HomeView>()!.statsBtn);
            app.RunUntilSettled();
            app.Click(app.View<PopStats>()!.replaysBtn);
            app.RunUntilSettled();

            app.Click(app.View<PopReplayList>()!.Rows[0].Button);
            ReplayPlayback playback = ReplayPlaybackTests.Begun(app);
            playback.TogglePause();
            app.RunUntilSettled();

            Assert.NotNull(app.View<GameView>());
            // Opening a replay must clear both popups, the list and the page under it, and leave
            // only the game screen in view.
            Assert.Null(app.View<PopReplayList>());
            Assert.Null(app.View<PopStats>());
        }
        finally
        {
            // Runs even when a check fails; the recursive delete is needed because the folder
            // holds the replay file.
            folder.Delete(recursive: true);
        }
    }
}
