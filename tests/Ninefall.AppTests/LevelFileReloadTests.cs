using System;
using System.IO;
using System.Linq;
using GameMode.LevelGame;
using UI.View;
using Xunit;

namespace Ninefall.AppTests;

/// <summary>
/// A designer's level file given on the command line: read in place of the shipped one, and in a
/// development build read again when it changes, without disturbing the level in play.
/// </summary>
public sealed class LevelFileReloadTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ninefall-levels-" + Guid.NewGuid().ToString("N"));
    private readonly string _file;
    private int _writes;

    public LevelFileReloadTests()
    {
        Directory.CreateDirectory(_folder);
        _file = Path.Combine(_folder, "my_levels.json");
        Write(Levels(7));
        LevelConfigLoader.OutsideFile = _file;
    }

    public void Dispose()
    {
        LevelConfigLoader.OutsideFile = null;
        Directory.Delete(_folder, recursive: true);
    }

    private static string Levels(int rounds) =>
        $$"""{ "levels": [ { "goal": [ { "type": "SingleColor", "count": 99 } ], "blockCount": 3, "roundCount": {{rounds}}, "blocks": {} } ], "levelNewBlock": {} }""";

    // Each write is seen as a change even when it lands within the file system's time resolution.
    private void Write(string text)
    {
        File.WriteAllText(_file, text);
        File.SetLastWriteTimeUtc(_file, new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(++_writes));
    }

    private static int Notices(HeadlessApp app) =>
        app.UI.TopStack.ToastElement.Queue.Count(t => t.msg == GameManager.Language.LevelFileReloadFailedTip);

    [Fact]
    public void A_changed_file_plays_from_the_next_level_entered_and_a_broken_one_keeps_the_last_good_with_one_notice()
    {
        HeadlessApp app = AppFixture.AtHome();
        app.UI.PushMain(new LevelGameViewData());
        app.RunUntilSettled();
        GameLevel inPlay = ((LevelGameMode)PuzzleGame.Cur!).CurLevel!;
        Assert.Equal(7, inPlay.RoundCount);

        Write(Levels(5));
        app.RunSeconds(2 * LevelFileWatcher.PollSeconds);

        // the level in play goes on as it began; the file's new levels wait for the next start
        Assert.Same(inPlay, ((LevelGameMode)PuzzleGame.Cur!).CurLevel);
        Assert.Equal(7, inPlay.RoundCount);
        Assert.Equal(5, PuzzleGame.Config!.Levels![0].RoundCount);
        PuzzleGame.Cur!.StartGame();
        app.RunUntilSettled();
        Assert.Equal(5, ((LevelGameMode)PuzzleGame.Cur!).CurLevel!.RoundCount);

        LevelConfigs good = PuzzleGame.Config;
        Write("""{ "levels": [ { "goal": [], "roundCount": """);
        app.RunSeconds(2 * LevelFileWatcher.PollSeconds);
        Assert.Same(good, PuzzleGame.Config);
        Assert.Equal(1, Notices(app));
        Assert.Equal(1, AppLog.Count(app.World, "the last good levels are kept"));

        // broken again another way: still the last good levels, and no second notice
        Write("");
        app.RunSeconds(2 * LevelFileWatcher.PollSeconds);
        Assert.Same(good, PuzzleGame.Config);
        Assert.True(Notices(app) <= 1);
        Assert.Equal(1, AppLog.Count(app.World, "the last good levels are kept"));

        // once it reads again it plays, and a later break is told of again
        Write(Levels(4));
        app.RunSeconds(2 * LevelFileWatcher.PollSeconds);
        Assert.Equal(4, PuzzleGame.Config!.Levels![0].RoundCount);
        Write("not json");
        app.RunSeconds(2 * LevelFileWatcher.PollSeconds);
        Assert.Equal(2, AppLog.Count(app.World, "the last good levels are kept"));
    }

    [Fact]
    public void A_release_build_plays_the_file_as_it_was_at_the_start()
    {
        HeadlessApp app = AppFixture.AtHome(developmentBuild: false);
        Assert.Equal(7, PuzzleGame.Config!.Levels![0].RoundCount);

        Write(Levels(5));
        app.RunSeconds(2 * LevelFileWatcher.PollSeconds);

        Assert.Equal(7, PuzzleGame.Config!.Levels![0].RoundCount);
        Assert.Null(GameManager.Instance.LevelFileWatcher);
    }
}
