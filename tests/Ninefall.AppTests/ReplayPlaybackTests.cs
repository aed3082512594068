/*
 * Opens recorded games on the real game screen and compares what they reach with the recording
 * itself or with the headless re-simulation. Open sets the frame time, opens the file and waits in
 * Begun until the playback has started; the tests then drive it through its methods, the on-screen
 * controls or simulated input. Boards are compared as the text BoardText writes. Further tests
 * check that a watched game leaves the player's record, store and recorder alone, and that an
 * altered recording stops at the round where it no longer fits.
 */
using System;
using System.Linq;
using System.Numerics;
using Platform;
using Platform.Display;
using Platform.Input;
using UI;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>Recorded games played again on the game screen: the same game at every speed and after a seek, and nothing the player does reaches it.</summary>
public sealed class ReplayPlaybackTests
{
    // Long frames keep a whole game short to run; the board's steps do not depend on them.
    private const float FrameTime = 1f / 20f;

    [Theory]
    [InlineData("endless-60fps.jsonl", 1)]
    [InlineData("endless-60fps.jsonl", 2)]
    [InlineData("endless-60fps.jsonl", 4)]
    [InlineData("endless-60fps.jsonl", 8)]
    [InlineData("endless-revived.jsonl", 8)]
    [InlineData("level-4.jsonl", 1)]
    [InlineData("level-4.jsonl", 8)]
    public void A_replay_played_to_its_end_reaches_the_recorded_score_and_board_at_every_speed(string name, int speed)
    {
        // The expected result is the end entry of the recording, so every file listed here must be
        // a game recorded to its end.
        ReplayEnd recorded = RecordedReplays.Read(name).End!;
        HeadlessApp app = AppFixture.AtHome();
        ReplayPlayback playback = Open(app, name);
        playback.SetSpeed(speed);

        // IsStopped is also true for a replay that departed, so the wait alone proves nothing; the
        // two assertions below tell the cases apart.
        Assert.True(app.RunUntil(() => playback.IsStopped, maxSeconds: 900), $"round {playback.Round} of {playback.RoundCount}");

        Assert.Null(playback.Departure);
        Assert.True(playback.IsFinished);
        Assert.Equal(recorded.Score, playback.Game.Score);
        Assert.Equal(recorded.Board, BoardText.Write(playback.Game));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameManager.Language.ReplayRound, recorded.Rounds, recorded.Rounds), Screen(app).ReplayControls!.RoundText.Text);
    }

    [Fact]
    public void A_faster_speed_plays_the_same_game_in_fewer_frames()
    {
        HeadlessApp app = AppFixture.AtHome();
        int[] frames = new int[2];
        string[][] boards = new string[2][];
        foreach ((int speed, int at) in new[] { (1, 0), (8, 1) })
        {
            ReplayPlayback playback = Open(app, "level-1.jsonl");
            playback.SetSpeed(speed);
            // The frame limit ends the loop if a replay never stops.
            for (; !playback.IsStopped && frames[at] < 100_000; frames[at]++)
            {
                app.RunFrames(1);
            }
            boards[at] = BoardText.Write(playback.Game);
            // Leaves the first replay before the second is opened, so both start from the same
            // place.
            Tap(app, Key.Escape);
            app.RunUntilSettled();
        }

        Assert.Equal(boards[0], boards[1]);
        // Asks for less than a quarter of the frames and not an eighth: with 1000 frames at 1x, 8x
        // must need fewer than 250.
        Assert.True(frames[1] * 4 < frames[0], $"{frames[1]} frames at 8x, {frames[0]} at 1x");
    }

    [Theory]
    [InlineData("endless-60fps.jsonl", 20, 7)]
    [InlineData("endless-revived.jsonl", 55, 30)]
    [InlineData("level-1.jsonl", 12, 3)]
    public void A_seek_forward_then_back_shows_the_board_the_re_simulation_reaches(string name, int forward, int back)
    {
        (int Score, string[] Board) there = RecordedReplays.Simulated(name, forward);
        (int Score, string[] Board) before = RecordedReplays.Simulated(name, back);
        // The app starts after both simulations, because they take over the world it would be
        // running in.
        HeadlessApp app = AppFixture.AtHome();
        ReplayPlayback playback = Open(app, name);

        playback.SeekTo(forward);
        Assert.Equal((forward, there.Score), (playback.Round, playback.Game.Score));
        Assert.Equal(there.Board, BoardText.Write(playback.Game));

        // A game cannot be played backwards, so seeking back opens a new playback. The old
        // reference is stale from here on, and the new one has to be fetched from the screen.
        playback.SeekTo(back);
        ReplayPlayback reopened = Begun(app);
        Assert.NotSame(playback, reopened);
        Assert.Equal((back, before.Score), (reopened.Round, reopened.Game.Score));
        Assert.Equal(before.Board, BoardText.Write(reopened.Game));
        // The reopened game must take the place of the old screen and not be stacked on top of it.
        Assert.Single(app.UI.MainStack.Views, v => v.SubView is GameView);
    }

    [Fact]
    public void The_seek_bar_seeks_where_it_is_let_go()
    {
        (int Score, string[] Board) expected = RecordedReplays.Simulated("endless-60fps.jsonl", 33);
        HeadlessApp app = AppFixture.AtHome();
        ReplayPlayback playback = Open(app, "endless-60fps.jsonl");
        // Paused so that the round reached by the drag is still the current one when it is
        // checked.
        playback.TogglePause();
        SliderNode bar = Screen(app).ReplayControls!.SeekBarNode;
        Vector2 left = bar.LocalToWorld(new Vector2(bar.LocalRect.X, 0f));
        Vector2 right = bar.LocalToWorld(new Vector2(bar.LocalRect.X + bar.LocalRect.Width, 0f));

        // Round n lies at n / RoundCount of the bar's length, so the drag from the left end is let
        // go at the point for round 33.
        app.Drag(left, Vector2.Lerp(left, right, 33f / playback.RoundCount));

        Assert.Equal(33, playback.Round);
        Assert.Equal(expected.Board, BoardText.Write(playback.Game));
    }

    [Fact]
    public void A_step_plays_exactly_one_round_and_pauses()
    {
        HeadlessApp app = AppFixture.AtHome();
        ReplayPlayback playback = Open(app, "endless-60fps.jsonl");
        playback.TogglePause();
        GameView screen = Screen(app);

        app.Click(screen.ReplayControls!.StepBtn);
        app.RunUntilSettled();
        app.Click(screen.ReplayControls.StepBtn);
        // Three more seconds would be enough for a replay that had not paused to start another
        // round.
        app.RunSeconds(3);

        Assert.Equal(2, playback.Round);
        Assert.True(playback.IsPaused);
        // A round's entry holds the score before its drop, so the third entry, at index 2, is the
        // score after two rounds.
        Assert.Equal(RecordedReplays.Read("endless-60fps.jsonl").Rounds[2].Score, playback.Game.Score);
    }

    [Fact]
    public void Drags_drops_tools_and_keys_do_nothing_to_a_replay()
    {
        HeadlessApp app = AppFixture.AtHome();
        ReplayPlayback playback = Open(app, "endless-60fps.jsonl");
        playback.TogglePause();
        app.RunUntilSettled();
        GameView screen = Screen(app);
        PuzzleGame game = playback.Game;
        string[] board = BoardText.Write(game);
        string[] bar = NextRow(game);
        // The total over all the player's tools, compared again at the end to show that none was
        // spent.
        int tools = GameManager.User.Tools.Values.Sum(t => t.Number);
        // A drag has to start on a block to mean anything, so the first filled slot of the next
        // row is used.
        BlockSlot occupied = game.Control.NextGridSlots.First(s => s.SubBlock is not null);
        Vector2 block = occupied.Node.LocalToWorld(Vector2.Zero);

        // Three whole steps would clearly shift the block if the drag reached the game.
        app.Drag(block, block + new Vector2(3 * GridDrag.StepDistance, 0f));
        // The drop figure and the tool make way for the controls; a press where they stood reaches nothing.
        app.Click(screen.startBtn);
        app.Click(screen.Node.FindDeep("RefreshToolBtn")!);
        foreach (Key key in new[] { Key.Tab, Key.Left, Key.Down, Key.Enter })
        {
            app.World.Input.Keyboard.KeyDown(key);
            app.World.Input.Keyboard.KeyUp(key);
            app.RunFrames(1);
        }
        // Gives a drop that had slipped through time to show in the round, the board or the
        // running check.
        app.RunSeconds(2);

        Assert.Equal(0, playback.Round);
        Assert.Equal(board, BoardText.Write(game));
        Assert.Equal(bar, NextRow(game));
        Assert.Equal(tools, GameManager.User.Tools.Values.Sum(t => t.Number));
        Assert.False(game.IsCheckRunning);
    }

    [Fact]
    public void Watching_a_game_to_its_end_keeps_the_players_record_and_records_nothing()
    {
        HeadlessApp app = AppFixture.AtHome();
        int opened = 0;
        // The factory runs when a recorder opens a sink, so the counter stays at 0 only if the
        // watched game starts no recording.
        var recorder = new ReplayRecorder(_ =>
        {
            opened++;
            return new Ninefall.TestSupport.MemoryReplaySink();
        });
        ReplayRecorder.Current = recorder;
        // Store, user and counts are taken before the replay opens, because Services.Preferences
        // is another object while it is being watched.
        IPreferenceStore prefs = Services.Preferences;
        User player = GameManager.User;
        (int best, int power, int events) = (player.MaxScore, player.Power, app.World.Analytics.Events.Count);
        ReplayPlayback playback = Open(app, "endless-60fps.jsonl");
        playback.SetSpeed(8);
        Assert.True(app.RunUntil(() => playback.IsStopped, maxSeconds: 900));
        Assert.True(playback.Game.Score > best, "the game beats the best score, so a leak would show");

        Tap(app, Key.Escape);
        app.RunUntilSettled();

        Assert.Null(app.View<GameView>());
        Assert.NotNull(app.View<HomeView>());
        // Leaving must bring back the very same objects, not equal copies, since other code may
        // hold references to them.
        Assert.Same(prefs, Services.Preferences);
        Assert.Same(player, GameManager.User);
        Assert.Same(recorder, ReplayRecorder.Current);
        Assert.Equal((best, power), (player.MaxScore, player.Power));
        Assert.Equal(best, prefs.GetInt(User.MaxScoreKey, 0));
        Assert.Equal(events, app.World.Analytics.Events.Count);
        Assert.Equal(0, opened);
        // Nothing the watched game tallied waits to be written to the player's statistics either.
        GameManager.Stats.Flush();
        // The default of -1 tells a key that was never written from one written as 0.
        Assert.Equal(-1, prefs.GetInt(GameStats.BlocksRemovedKey, -1));
        Assert.Equal(-1, prefs.GetInt(GameStats.LongestComboKey, -1));
        Assert.Equal(-1, prefs.GetInt(GameStats.GamesPlayedKey(StatsMode.Endless), -1));
    }

    [Fact]
    public void Energy_earned_and_the_heartbeat_while_watching_reach_the_players_store()
    {
        HeadlessApp app = AppFixture.AtHome();
        IPreferenceStore prefs = Services.Preferences;
        User player = GameManager.User;
        // A fixed starting value makes the single unit earned below show up as 6.
        player.Power = 5;
        int lastRun = prefs.GetInt(GameManager.LastEndGameKey, 0);
        ReplayPlayback playback = Open(app, "endless-60fps.jsonl");
        playback.TogglePause();

        // One second more than the interval, so exactly one unit of energy falls due while the
        // replay is paused.
        app.RunSeconds(User.PowerInterval + 1);

        Assert.Equal(6, prefs.GetInt(User.PowerKey, 0));
        Assert.True(prefs.GetInt(GameManager.LastEndGameKey, 0) > lastRun, "the heartbeat went on");
        // The replay has a store of its own in place. The energy and the heartbeat were read from
        // the player's store, so they got past it.
        Assert.NotSame(prefs, Services.Preferences);
        // Ends the watched game with a huge score; the player's store must still hold no best
        // score.
        playback.Game.Score = 999_999;
        playback.Game.GameOver();
        Assert.Equal(0, prefs.GetInt(User.MaxScoreKey, 0));
    }

    [Theory]
    [InlineData("score", "the score before the drop is")]
    [InlineData("start", "a round of the game before")]
    [InlineData("tool", "no tool is called")]
    public void A_replay_that_departs_stops_there_with_one_message(string change, string reason)
    {
        string[] lines = RecordedReplays.Text("endless-60fps.jsonl").TrimEnd('\n').Split('\n');
        // Each case alters one line of the file: the score in round 5, the start state in the
        // header, or the actions in round 3. The result is the number of rounds played before the
        // mismatch is met: 4, 0 and 2.
        int departsAt = change switch
        {
            "score" => Change(lines, 5, l => l.Replace("[1,3,", "[1,4,", StringComparison.Ordinal)),
            "start" => Change(lines, 0, l => l.Replace("\"coldDown\":", "\"roundRunning\":true,\"coldDown\":", StringComparison.Ordinal)),
            _ => Change(lines, 3, l => l.Replace("\"4<6\"", "\"4<6 3Tnothing\"", StringComparison.Ordinal)),
        };
        HeadlessApp app = AppFixture.AtHome();
        ReplayPlayback playback = Open(app, ReplayReader.Read("changed.jsonl", string.Join('\n', lines) + "\n"));
        playback.SetSpeed(8);

        Assert.True(app.RunUntil(() => playback.IsStopped, maxSeconds: 300));
        app.RunUntilSettled();

        Assert.NotNull(playback.Departure);
        Assert.Contains(reason, playback.Departure!.Message, StringComparison.Ordinal);
        Assert.Equal(departsAt, playback.Round);
        var tip = app.View<UI.Popup.PopTip>();
        Assert.NotNull(tip);
        // Round counts from 0 and the message from 1, so a departure after 4 rounds is reported as
        // round 5.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameManager.Language.ReplayDepartedTip, departsAt + 1), tip!.des.Text);
        int round = playback.Round;
        // Time goes on after the notice to show that a departed replay does not resume.
        app.RunSeconds(5);
        Assert.Equal(round, playback.Round);
    }

    /// <summary>
    /// Applies the change to one line in place and returns the round count at which the replay
    /// should stop. It fails if the text to replace was not found, as an unchanged file would make
    /// the test meaningless.
    /// </summary>
    private static int Change(string[] lines, int line, Func<string, string> change)
    {
        string changed = change(lines[line]);
        Assert.NotEqual(lines[line], changed);
        lines[line] = changed;
        // The header is line 1 of the file and round N is line N + 1: a round's change departs as it plays.
        return Math.Max(0, line - 1);
    }

    internal static ReplayPlayback Open(HeadlessApp app, string name)
    {
        app.FrameTime = FrameTime;
        Assert.True(ReplayScreens.OpenFile(RecordedReplays.PathOf(name), null));
        return Begun(app);
    }

    /// <summary>
    /// Plays a file that is already parsed, for recordings altered in memory; the playback is
    /// therefore built here together with its scope.
    /// </summary>
    private static ReplayPlayback Open(HeadlessApp app, ReplayFile file)
    {
        app.FrameTime = FrameTime;
        ReplayScreens.Open(new ReplayPlayback(file, ReplayPlaybackScope.Enter()));
        return Begun(app);
    }

    /// <summary>
    /// Waits for the playback to begin and its game to run. A stopped playback is accepted too,
    /// because a replay that departs at its start may never get a running game.
    /// </summary>
    internal static ReplayPlayback Begun(HeadlessApp app)
    {
        Assert.True(app.RunUntil(() => app.View<GameView>()?.Playback is { HasBegun: true } p && (p.IsStopped || p.Game.GameStatus)));
        return app.View<GameView>()!.Playback!;
    }

    private static GameView Screen(HeadlessApp app) => app.View<GameView>()!;

    /// <summary>
    /// Names the block in each slot of the next row, with a dot for an empty slot, so a moved block
    /// changes the array.
    /// </summary>
    private static string[] NextRow(PuzzleGame game) =>
        game.Control.NextGridSlots.Select(s => s.SubBlock?.Node.Name ?? ".").ToArray();

    /// <summary>
    /// Both key events are queued before the one frame that handles them, so the key is not held
    /// into later frames.
    /// </summary>
    private static void Tap(HeadlessApp app, Key key)
    {
        app.World.Input.Keyboard.KeyDown(key);
        app.World.Input.Keyboard.KeyUp(key);
        app.RunFrames(1);
    }
}
