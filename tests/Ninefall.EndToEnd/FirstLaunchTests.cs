using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.Json;
using Common;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.EndToEnd;

/// <summary>
/// A new player's first minutes with the release build: the launch cover fades to the home screen,
/// the endless button spends 2 energy and opens a game after the energy animation, the instructions
/// come first and their button starts the game, a next-row block is dragged two cells pushing its
/// neighbour (and heard), rows are dropped until a removal scores, Esc asks the home question and
/// confirming goes home, and closing the window keeps the time of the exit.
/// </summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class FirstLaunchTests
{
    /// <summary>A seed whose first next row holds two blocks side by side with two empty cells beyond them.</summary>
    private const string Seed = "2";

    /// <summary>The loudest sample allowed where nothing should be heard (about -54 dBFS).</summary>
    private const float SilencePeak = 0.002f;

    /// <summary>The slide sound peaks near half of full scale; a tenth of that is unmistakably there.</summary>
    private const float SoundPeak = 0.05f;

    /// <summary>Two steps of one cell each, and a third of a cell more: past the second step, short of a third.</summary>
    private const float DragCells = 2.35f;

    private const int DragSteps = 16;
    private const int MaxDrops = 30;

    private static readonly TimeSpan CoverTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan DropGap = TimeSpan.FromMilliseconds(350);
    private static readonly TimeSpan QuietBeforeDrag = TimeSpan.FromMilliseconds(600);
    private static readonly TimeSpan HeardTimeout = TimeSpan.FromSeconds(5);

    private readonly XvfbSession _x;
    private readonly ITestOutputHelper _output;

    public FirstLaunchTests(XvfbSession x, ITestOutputHelper output)
    {
        _x = x;
        _output = output;
    }

    [Fact]
    public void A_new_player_starts_an_endless_game_drags_and_scores_goes_home_and_quits_cleanly() =>
        PlayerSession.Play(_x, _output, "first-launch", session =>
        {
            // Music off: whatever is heard comes from the game's effects.
            PreferencesFile.WriteFloats(session.DataFolder, new Dictionary<string, float>
            {
                [SoundManager.BgmVolumeKey] = 0f,
                [SoundManager.SoundEffectVolumeKey] = 1f,
            });
            long startedAt = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            session.Launch(GameBuild.ReleaseProgramPath, "--seed", Seed);
            SeeTheCoverFadeToHome(session);
            StartTheFirstGame(session);
            DragABlockTwoCellsWithAPush(session);
            DropRowsUntilARemovalScores(session);
            GoHomeThroughTheQuestion(session);
            session.CloseWindow();
            AssertTheExitWasKept(session, startedAt, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        });

    private static void SeeTheCoverFadeToHome(PlayerSession session)
    {
        CanvasMap map = PlayerSession.Map;
        bool coverSeen = false;
        session.WaitFor("cover-then-home", "the home screen after the launch cover", shot =>
        {
            coverSeen |= map.SplashCover.IsShownIn(shot);
            return map.LevelButton.IsShownIn(shot) && map.EndlessButton.IsShownIn(shot);
        }, shot => map.EndlessButton.Describe(shot), CoverTimeout);
        Assert.True(coverSeen, "the launch cover was never seen before the home screen");
        session.KeepPathShot(session.WaitForHome());
        IReadOnlyList<(string Name, JsonElement Properties)> events = AnalyticsFile.Read(session.DataFolder);
        Assert.True(events.Any(e => e.Name == "#app_launch"), AnalyticsFile.Names(session.DataFolder));
        Assert.True(
            events.Any(e => e.Name == "#new_user" && e.Properties.GetProperty("#new_user").GetBoolean()),
            "a first launch records #new_user true: " + AnalyticsFile.Names(session.DataFolder));
    }

    private static void StartTheFirstGame(PlayerSession session)
    {
        CanvasMap map = PlayerSession.Map;
        session.Tap(map.EndlessButton);
        Assert.True(
            Poll.Until(() => session.StoredInt(User.PowerKey) == 8, PlayerSession.ScreenTimeout),
            "starting endless mode must store 8 energy (10 less 2):\n" + session.Preferences);
        Assert.Equal(1, AnalyticsFile.Count(session.DataFolder, "#endless_mode"));
        // A new player is shown the instructions once the board is ready; the game waits for their button.
        session.WaitForPopup("instructions", map.GuideDone);
        session.Tap(map.GuideDone);
        session.WaitFor("game", "the first game's next row", shot =>
            map.GameHomeButton.IsShownIn(shot) && BoardShot.NextRow(shot).Any(c => c is not null));
        Assert.Equal(0, PreferencesFile.ReadInt(session.DataFolder, User.NewPlayerGuideKey));
    }

    private static void DragABlockTwoCellsWithAPush(PlayerSession session)
    {
        Rgb?[] before = BoardShot.NextRow(session.WaitForGame("dealt"));
        (int column, int dir) = PushablePair(before);
        Assert.True(column >= 0, "the seeded first row has no block beside another with two empty cells beyond: " + BoardShot.Describe(before));
        Rgb?[] expected = (Rgb?[])before.Clone();
        expected[column] = null;
        expected[column + dir] = null;
        expected[column + 2 * dir] = before[column];
        expected[column + 3 * dir] = before[column + dir];

        long recordedBefore = WaitForQuiet(session);
        Vector2 from = PlayerSession.Map.NextCells[column].Centre;
        session.Drag(from, from + new Vector2(dir * DragCells * BoardLayout.CellPitch, 0f), DragSteps);
        session.WaitFor("dragged", "the dragged block two cells over, its neighbour pushed ahead of it",
            shot => BoardShot.NextRow(shot).Zip(expected).All(p => BoardShot.Same(p.First, p.Second)),
            shot => $"\n  before   {BoardShot.Describe(before)}\n  expected {BoardShot.Describe(expected)}\n  seen     {BoardShot.Describe(BoardShot.NextRow(shot))}");
        AssertHeardSince(session, recordedBefore);
    }

    /// <summary>A block with a neighbour on one side and two empty cells beyond that neighbour.</summary>
    private static (int Column, int Dir) PushablePair(Rgb?[] row)
    {
        foreach (int dir in new[] { 1, -1 })
        {
            for (int c = 0; c < row.Length; c++)
            {
                int last = c + 3 * dir;
                if (last >= 0 && last < row.Length && row[c] is not null && row[c + dir] is not null && row[c + 2 * dir] is null && row[last] is null)
                {
                    return (c, dir);
                }
            }
        }

        return (-1, 0);
    }

    /// <summary>Waits until the recording has been silent for a while; returns its length then.</summary>
    private static long WaitForQuiet(PlayerSession session)
    {
        string wave = session.Game.WavePath;
        Assert.True(Poll.Until(() => File.Exists(wave), PlayerSession.ScreenTimeout), $"OpenAL's wave writer made no file\n{session.Game.Describe()}");
        long length = 0;
        bool quiet = Poll.Until(() =>
        {
            long start = new FileInfo(wave).Length;
            PlayerSession.Pause(QuietBeforeDrag);
            length = new FileInfo(wave).Length;
            WaveRecording recording = WaveRecording.Read(wave);
            return recording.Peak(recording.FramesIn(start), recording.FramesIn(length)) < SilencePeak;
        }, PlayerSession.ScreenTimeout);
        Assert.True(quiet, "with the music at 0 the game never fell silent before the drag");
        return length;
    }

    /// <summary>The recording reaches the slide sound in its own time: it is read until the sound is there or the time is up.</summary>
    private static void AssertHeardSince(PlayerSession session, long recordedBefore)
    {
        float peak = 0f;
        string recording = "";
        bool heard = Poll.Until(() =>
        {
            WaveRecording wave = WaveRecording.Read(session.Game.WavePath);
            peak = wave.Peak(wave.FramesIn(recordedBefore), wave.FrameCount);
            recording = wave.ToString();
            return peak > SoundPeak;
        }, HeardTimeout);
        Assert.True(heard, $"the drag was not heard within {HeardTimeout}: peak {peak:0.0000} after byte {recordedBefore} ({recording})");
    }

    private static void DropRowsUntilARemovalScores(PlayerSession session)
    {
        Screenshot start = session.Capture("before-drops");
        session.DropUntil("dropping", "a removal that changes the score", shot => PlayerSession.Map.Score.ChangedPixels(start, shot) > 0, MaxDrops, DropGap);
    }

    private static void GoHomeThroughTheQuestion(PlayerSession session)
    {
        CanvasMap map = PlayerSession.Map;
        session.WaitForGame("settled");
        session.Key("Escape");
        session.WaitForPopup("home-question", map.QuestionSure, map.QuestionCancel);
        session.Tap(map.QuestionSure);
        session.WaitForHome("home-again");
    }

    private static void AssertTheExitWasKept(PlayerSession session, long startedAt, long endedAt)
    {
        long? lastEnd = session.StoredInt(GameManager.LastEndGameKey);
        Assert.True(lastEnd is not null, "preferences.json holds no LastEndGame after the quit\n" + session.Preferences);
        Assert.True(
            lastEnd >= startedAt - 1 && lastEnd <= endedAt + 1,
            $"LastEndGame is {lastEnd}, expected the quit time between {startedAt} and {endedAt}");
    }
}
