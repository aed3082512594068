/*
 * Runs headless endless games with a replay recorder attached and checks what reaches the replay
 * folder, then checks pruning on hand-written files. A playing test creates the board, initialises
 * the user and sets ReplayRecorder.Current before StartGame; NextRound then adds a round and
 * EndGame closes the recording. When the folder or the disk refuses writes, the game must play on
 * with its lines kept in memory and one error logged. The pruning test plays nothing and depends
 * only on file names and contents.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Storage;
using Ninefall.Desktop.Tests.Layout;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>
/// The tests replace static state (Services.Log, ReplayRecorder.Current, the user), and xUnit runs
/// the tests of one collection one after another.
/// </summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class ReplayFolderTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2027, 1, 3, 14, 25, 1, 123, TimeSpan.Zero));

    public void Dispose() => _temporary.Dispose();

    /// <summary>
    /// Each access builds a new ReplayFolder over the same path and clock.
    /// </summary>
    private ReplayFolder Replays => new(new DataFolder(_temporary.Path), _clock);

    [Fact]
    public void A_game_is_written_round_by_round_as_it_is_played()
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(5, 60, developmentBuild: false);
        GameManager.User.Init(0);
        ReplayRecorder.Current = new ReplayRecorder(Replays.Open);
        board.Game.StartGame();
        string path = Directory.GetFiles(Replays.Path).Single();

        // The header line is there from the start, so the three passes expect 2, 3 and 4 lines.
        for (int round = 1; round <= 3; round++)
        {
            board.RunUntilIdle();
            board.Game.NextRound();
            // Each round is in the file the moment it is dropped, so a kill loses nothing played.
            Assert.Equal(1 + round, File.ReadAllLines(path).Length);
        }
        board.RunUntilIdle();
        board.Game.EndGame();

        // The name is the clock's UTC time down to the millisecond, then the mode.
        Assert.Equal("20270103-142501-123-Unlimited.jsonl", Path.GetFileName(path));
        ReplayFile file = ReplayReader.ReadFile(path);
        Assert.Equal((3, "left"), (file.Rounds.Count, file.End!.Why));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("link")]
    public void A_folder_that_cannot_take_replays_gives_recording_up_with_one_log_line_and_the_game_plays_on(string planted)
    {
        string elsewhere = _temporary.PathOf("elsewhere");
        Directory.CreateDirectory(elsewhere);
        if (planted == "file")
        {
            File.WriteAllText(_temporary.PathOf(ReplayFolder.FolderName), "a file where the folder belongs");
        }
        else
        {
            Directory.CreateSymbolicLink(_temporary.PathOf(ReplayFolder.FolderName), elsewhere);
        }
        var board = HeadlessBoard<EndlessGameMode>.Create(6, 60, developmentBuild: true);
        GameManager.User.Init(0);
        var log = new MemoryLogSink();
        Services.Log = log;
        ReplayRecorder.Current = new ReplayRecorder(Replays.Open);

        // Two games of one round each: a second attempt to record must not log a second error, and
        // the 2 lines expected at the end, a header and a round, are those of the latest game
        // alone.
        for (int game = 0; game < 2; game++)
        {
            board.Game.StartGame();
            board.RunUntilIdle();
            board.Game.NextRound();
            board.RunUntilIdle();
        }

        Assert.True(board.Game.GameStatus);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("replays are not recorded", StringComparison.Ordinal));
        // Shows in the link case that nothing was written through the link.
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        // The game's lines are still at hand for a bug report.
        Assert.Equal(2, ReplayRecorder.Current.Lines.Count);
    }

    [SkippableTheory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_disk_that_cannot_take_replays_gives_recording_up_with_one_log_line(string failure)
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        Skip.If(mount is null, whyNot);
        var folder = new DataFolder(Path.Combine(mount.MountPoint, "data"));
        // Made while the disk still takes writes; on a read-only mount this call would throw.
        Directory.CreateDirectory(folder.Path);
        if (failure == "full")
        {
            mount.FillUp();
        }
        else
        {
            mount.MakeReadOnly();
        }
        var board = HeadlessBoard<EndlessGameMode>.Create(7, 60, developmentBuild: true);
        GameManager.User.Init(0);
        var log = new MemoryLogSink();
        Services.Log = log;
        ReplayRecorder.Current = new ReplayRecorder(new ReplayFolder(folder, _clock).Open);

        board.Game.StartGame();
        for (int round = 0; round < 3; round++)
        {
            board.RunUntilIdle();
            board.Game.NextRound();
        }
        board.RunUntilIdle();
        board.Game.EndGame();

        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("replays are not recorded", StringComparison.Ordinal));
        // One header, three rounds and the end line that EndGame adds.
        Assert.Equal(5, ReplayRecorder.Current.Lines.Count);
    }

    [Fact]
    public void Pruning_keeps_the_newest_fifty_and_the_best_game_of_each_mode()
    {
        Directory.CreateDirectory(Replays.Path);
        for (int i = 0; i < 70; i++)
        {
            string mode = i % 2 == 0 ? "Unlimited" : "Level";
            // The best endless game is the oldest; the best level game is the second oldest.
            int score = i switch { 0 => 900, 1 => 800, _ => i };
            Write($"20270101-1000{i:00}-000-{mode}.jsonl", mode, score);
        }
        // The newest name of all, so it stays among the fifty although it cannot be read.
        File.WriteAllText(Path.Combine(Replays.Path, "20270101-100100-000-Unlimited.jsonl"), "damaged");
        // The oldest name, with a header cut short: neither age nor score can keep it.
        File.WriteAllText(Path.Combine(Replays.Path, "20261231-000000-000-Unlimited.jsonl"), "{\"replay\":1,\"rules\":1,\"gam");

        int removed = Replays.Prune();

        string[] kept = Directory.GetFiles(Replays.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        // The fifty newest are the damaged file and games 21 to 69; games 0 and 1 stay as best of
        // their modes. Games 2 to 20 and the cut-short file make the 20 removed.
        Assert.Equal(52, kept.Length);
        Assert.Equal(72 - 52, removed);
        Assert.Equal(["20270101-100000-000-Unlimited.jsonl", "20270101-100001-000-Level.jsonl"], kept[..2]);
        Assert.Contains("20270101-100100-000-Unlimited.jsonl", kept);
        Assert.DoesNotContain("20261231-000000-000-Unlimited.jsonl", kept);
    }

    /// <summary>
    /// Writes a game without rounds, just a header holding the mode and an end line holding the
    /// score; the replay folder must already exist.
    /// </summary>
    private void Write(string name, string mode, int score)
    {
        string header = "{\"replay\":1,\"rules\":1,\"game\":\"1\",\"mode\":\"" + mode + "\",\"level\":0,\"seed\":\"0123456789abcdef0123456789abcdef\",\"colors\":[],\"savedBoard\":\"\",\"tools\":{},\"board\":[]}";
        string end = "{\"end\":\"left\",\"frames\":0,\"moves\":\"\",\"round\":0,\"score\":" + score + ",\"board\":[]}";
        File.WriteAllText(Path.Combine(Replays.Path, name), header + "\n" + end + "\n");
    }
}
