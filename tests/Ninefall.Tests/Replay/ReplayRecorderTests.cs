/*
 * Checks what the recorder writes while a real board is played, and that the reader and the
 * simulation can reproduce it. Most tests install a ReplayRecorder with in-memory sinks, start a
 * game on a headless board, drop rows, end the game, and then read the sink's text back. The
 * recorder asks its factory for a sink when a game starts, so ReplayRecorder.Current has to be set
 * before StartGame. Others cover the size of a recording, saving a game still in play, and boards
 * that must not be recorded.
 */
using System.IO;
using System.Linq;
using GameMode.LevelGame;
using Ninefall.TestAssets;
using Ninefall.TestSupport;
using Platform;
using Xunit;

namespace Ninefall.Tests.Replay;

public sealed class ReplayRecorderTests
{
    private static readonly LevelConfigs Levels = ReplayPlayer.ShippedLevels(RepoPaths.Asset("Config", "level_config.json"));

    [Fact]
    public void Keyboard_moves_are_recorded_as_slides_and_play_again_the_same()
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(21, 60, developmentBuild: false);
        GameManager.User.Init(0);
        PuzzleGame.Config = Levels;
        var sink = new MemoryReplaySink();
        ReplayRecorder.Current = new ReplayRecorder(_ => sink);
        board.Game.StartGame();
        var selection = new NextRowSelection(board.Game.Control);
        for (int round = 0; round < 15; round++)
        {
            // The board must be at rest before the selection moves, so that the keys act on
            // settled blocks and the row waiting below them.
            board.RunUntilIdle();
            selection.SelectNext();
            // Even rounds ask for two steps right, odd rounds for one left and one right, so both
            // directions get recorded.
            selection.Move(round % 2 == 0 ? 1 : -1);
            selection.Move(1);
            board.Game.NextRound();
        }
        board.RunUntilIdle();
        board.Game.EndGame();

        ReplayFile file = ReplayReader.Read("keys.jsonl", sink.Text);

        // Fifteen rounds with two key presses each make 30 attempts; half of them are enough,
        // since a block with no room beside it cannot slide.
        Assert.True(file.Rounds.Sum(r => r.Moves.Count) >= 15, "the arrow keys' moves were not recorded");
        Assert.Null(ReplaySimulation.Start(file, Levels).RunToEnd().Departure);
        Assert.True(sink.Closed);
    }

    [Fact]
    public void Boards_are_written_without_their_empty_top_rows_and_read_back_whole()
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(21, 60, developmentBuild: false);
        GameManager.User.Init(0);
        PuzzleGame.Config = Levels;
        var sink = new MemoryReplaySink();
        ReplayRecorder.Current = new ReplayRecorder(_ => sink);
        board.Game.StartGame();
        for (int round = 0; round < 12; round++)
        {
            board.RunUntilIdle();
            board.Game.NextRound();
        }
        board.RunUntilIdle();
        // Taken after the last row has settled and before EndGame, so it is the board that the end
        // line should hold.
        string[] final = BoardText.Write(board.Game);
        board.Game.EndGame();

        string[] lines = sink.Text.Split('\n', System.StringSplitOptions.RemoveEmptyEntries);
        // The first line is the header and the last is the game's end, the two lines that carry a
        // board.
        Assert.DoesNotContain(BoardText.EmptyRow, lines[0]);
        Assert.DoesNotContain(BoardText.EmptyRow, lines[^1]);
        ReplayFile file = ReplayReader.Read("short.jsonl", sink.Text);
        Assert.Equal(final, file.End!.Board);
        // The reader puts the missing rows back: the header's board has its full height again,
        // with the empty rows at the top, from index 0.
        Assert.Equal(BoardText.Height, file.Header.Board.Count);
        Assert.Equal(BoardText.EmptyRow, file.Header.Board[0]);
        Assert.Null(ReplaySimulation.Start(file, Levels).RunToEnd().Departure);

        // A file of the first format, every row written, reads as it always did.
        string whole = "[" + string.Join(",", final.Select(r => "\"" + r + "\"")) + "]";
        // Turns the recording into the older format by changing its number and swapping the
        // trimmed end board for the full one. The trimmed text is rebuilt by skipping the leading
        // empty rows of the final board, and has to match what the recorder wrote character for
        // character.
        string first = sink.Text.Replace("\"replay\":2", "\"replay\":1", System.StringComparison.Ordinal)
            .Replace("\"board\":[" + string.Join(",", final.SkipWhile(r => r == BoardText.EmptyRow).Select(r => "\"" + r + "\"")) + "]", "\"board\":" + whole, System.StringComparison.Ordinal);
        // Shows that the swap took place; otherwise the next check would pass on a board that was
        // still trimmed.
        Assert.Contains(whole, first);
        Assert.Equal(final, ReplayReader.Read("first.jsonl", first).End!.Board);
    }

    // A hundred rounds of play, header and end included, stay a small file to keep fifty of.
    [Theory]
    [InlineData(3UL)]
    [InlineData(7UL)]
    [InlineData(11UL)]
    public void A_hundred_rounds_take_under_two_kilobytes(ulong seed)
    {
        // As many revives as rounds, so that a game over does not stop the play before its
        // hundredth round.
        string text = new ReplayPlayer(seed, framesPerSecond: 60).PlayEndless(Levels, rounds: 100, revives: 100);
        ReplayFile file = ReplayReader.Read("hundred.jsonl", text);

        Assert.Equal(100, file.Rounds.Count);
        int bytes = System.Text.Encoding.UTF8.GetByteCount(text);
        Assert.True(bytes < 2048, $"100 rounds took {bytes} bytes:\n{text}");
    }

    [Theory]
    [InlineData(31UL)]
    [InlineData(32UL)]
    [InlineData(33UL)]
    public void A_game_restarted_after_a_game_over_plays_again_the_same(ulong seed)
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(seed, 60, developmentBuild: false);
        GameManager.User.Init(0);
        PuzzleGame.Config = Levels;
        var sinks = new System.Collections.Generic.List<MemoryReplaySink>();
        ReplayRecorder.Current = new ReplayRecorder(_ =>
        {
            sinks.Add(new MemoryReplaySink());
            return sinks[^1];
        });
        for (int game = 0; game < 3; game++)
        {
            // The same board plays on, as the restart button starts it again.
            board.Game.StartGame();
            // Plays without any action until the board fills up; 200 is only a bound that keeps
            // the loop from running on.
            for (int round = 0; round < 200 && board.Game.GameStatus; round++)
            {
                board.RunUntilIdle();
                board.Game.NextRound();
                // Settles the row before GameStatus is read again, and leaves nothing falling when
                // the next game starts on this board. A start over falling blocks gives a
                // recording that cannot be played again.
                board.RunUntilIdle();
            }
        }
        board.Game.EndGame();

        // One sink per StartGame, though EndGame was called just once, after the third game.
        Assert.Equal(3, sinks.Count);
        foreach (MemoryReplaySink sink in sinks)
        {
            ReplayFile file = ReplayReader.Read("game.jsonl", sink.Text);
            Assert.Null(ReplaySimulation.Start(file, Levels).RunToEnd().Departure);
        }
    }

    [Fact]
    public void A_game_begun_while_the_one_before_still_falls_says_it_cannot_be_played_again()
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(34, 60, developmentBuild: false);
        GameManager.User.Init(0);
        PuzzleGame.Config = Levels;
        var sinks = new System.Collections.Generic.List<MemoryReplaySink>();
        ReplayRecorder.Current = new ReplayRecorder(_ =>
        {
            sinks.Add(new MemoryReplaySink());
            return sinks[^1];
        });
        board.Game.StartGame();
        board.RunUntilIdle();
        board.Game.NextRound();
        // Three frames are too few for the row to finish falling, so the next StartGame comes in
        // the middle of a round.
        board.Frames(3);

        // The old round's steps go on over the new game's board.
        board.Game.StartGame();
        board.RunUntilIdle();
        board.Game.EndGame();

        ReplayFile first = ReplayReader.Read("first.jsonl", sinks[0].Text);
        ReplayFile second = ReplayReader.Read("second.jsonl", sinks[1].Text);
        // The first game's end records that its board was not at rest when it ended.
        Assert.False(first.End!.Still);
        ReplayDeparture? departure = ReplaySimulation.Start(second, Levels).RunToEnd().Departure;
        Assert.Equal(new ReplayDeparture(0, 1, "the game began while a round of the game before still fell on its board, which a replay cannot carry"), departure);
    }

    [Fact]
    public void The_game_being_played_can_be_saved_for_a_bug_report_and_a_bad_place_is_one_log_line()
    {
        using var folder = new TempAssetFolder();
        var board = HeadlessBoard<EndlessGameMode>.Create(22, 60, developmentBuild: true);
        GameManager.User.Init(0);
        var log = new MemoryLogSink();
        Services.Log = log;
        var recorder = new ReplayRecorder(_ => new MemoryReplaySink());
        ReplayRecorder.Current = recorder;
        board.Game.StartGame();
        board.RunUntilIdle();
        board.Game.NextRound();
        board.RunUntilIdle();
        string saved = Path.Combine(folder.Root, "bug.jsonl");

        Assert.True(recorder.CopyTo(saved));
        // A folder cannot be written as a file, so the copy returns false instead of throwing and
        // leaves the single error line checked below.
        Assert.False(recorder.CopyTo(folder.Root));

        ReplayFile file = ReplayReader.Read("bug.jsonl", File.ReadAllText(saved));
        Assert.Single(file.Rounds);
        // The game was still being played when it was saved, so the copy has its one round but no
        // end.
        Assert.Null(file.End);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved", System.StringComparison.Ordinal));
    }

    [Fact]
    public void Boards_that_are_not_one_of_the_modes_are_not_recorded()
    {
        var board = HeadlessBoard<SoakMode>.Create(23, 60, developmentBuild: false);
        GameManager.User.Init(0);
        var sink = new MemoryReplaySink();
        ReplayRecorder.Current = new ReplayRecorder(_ => sink);

        board.Game.StartGame();
        board.RunUntilIdle();
        board.Game.NextRound();
        board.RunUntilIdle();

        // Playing a round on this mode leaves the sink without a line, even though a recorder is
        // installed.
        Assert.Empty(sink.Lines);
        Assert.False(ReplayRecorder.Current.IsRecording);
    }
}
