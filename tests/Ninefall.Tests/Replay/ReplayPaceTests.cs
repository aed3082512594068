using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Common;
using GameMode.LevelGame;
using Ninefall.TestAssets;
using Ninefall.TestSupport;
using Xunit;

namespace Ninefall.Tests.Replay;

/// <summary>
/// The animations' pace and reduced motion change how long the board's steps last, never what they
/// do: a game played again, or played anew with the same seed and the same actions, reaches the same
/// score and board at every round at every setting.
/// </summary>
public sealed class ReplayPaceTests : IDisposable
{
    private static readonly LevelConfigs Levels = ReplayPlayer.ShippedLevels(RepoPaths.Asset("Config", "level_config.json"));

    public void Dispose() => AnimationPace.Apply(AnimationPace.NormalSpeed, reducedMotion: false);

    public static TheoryData<string, int, bool> RecordedGamesAtEveryPace()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (string file in new[] { "endless-revived.jsonl", "level-4.jsonl" })
        {
            foreach (int speed in AnimationPace.Speeds)
            {
                data.Add(file, speed, false);
                data.Add(file, speed, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RecordedGamesAtEveryPace))]
    public void A_recorded_game_plays_again_round_for_round_at_every_pace(string name, int speed, bool reducedMotion)
    {
        ReplayFile file = ReplayReader.ReadFile(Path.Combine(RepoPaths.Root, "tests", "Ninefall.Tools.Tests", "Replays", name));
        List<(int Score, string Hash)> normal = PlayRoundByRound(file);
        AnimationPace.Apply(speed, reducedMotion);

        List<(int Score, string Hash)> paced = PlayRoundByRound(file);

        // The simulation also holds every round to the score and board hash recorded for it.
        Assert.True(file.Rounds.Count > 10, $"{name} holds only {file.Rounds.Count} rounds");
        Assert.Equal(file.Rounds.Count + (file.End is null ? 0 : 1), paced.Count);
        Assert.Equal(normal, paced);
    }

    // Plays the replay a round at a time, taking the score and board after each; fails where it departs.
    private static List<(int Score, string Hash)> PlayRoundByRound(ReplayFile file)
    {
        var played = new List<(int Score, string Hash)>();
        ReplaySimulation simulation = ReplaySimulation.Start(file, Levels);
        while (!simulation.IsFinished)
        {
            simulation.Step();
            played.Add((simulation.Score, ReplayBoardHash.Of(simulation.Game)));
        }
        Assert.Null(simulation.Departure);
        Assert.Equal(file.End?.Score, simulation.Score);
        return played;
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(150, true)]
    [InlineData(200, false)]
    [InlineData(200, true)]
    public void The_same_seed_and_actions_at_sixty_frames_a_second_give_the_same_rounds_at_any_pace(int speed, bool reducedMotion)
    {
        // The bot slides blocks a couple of frames into each falling round, so its actions meet the
        // board's steps at other moments at another pace; only durations may differ, never the game.
        IReadOnlyList<ReplayRound> normal = Rounds(new ReplayPlayer(41, 60).PlayEndless(Levels, rounds: 150, revives: 10));
        AnimationPace.Apply(speed, reducedMotion);

        IReadOnlyList<ReplayRound> paced = Rounds(new ReplayPlayer(41, 60).PlayEndless(Levels, rounds: 150, revives: 10));

        Assert.True(normal.Count > 40, $"only {normal.Count} rounds were played");
        Assert.Equal(normal.Select(r => (r.Score, r.Hash, Moves(r))), paced.Select(r => (r.Score, r.Hash, Moves(r))));
    }

    [Fact]
    public void A_pace_changed_while_rounds_fall_plays_the_same_rounds()
    {
        List<string> steady = PlayChangingPace(change: false);

        List<string> changing = PlayChangingPace(change: true);

        Assert.True(steady.Count > 20, $"only {steady.Count} rounds were played");
        Assert.Equal(steady, changing);
    }

    // An endless game of dropped rows with no other action; with `change`, every frame switches
    // between the slowest and the quickest pace, so each round's steps start at both: steps that
    // start together share a pace, and a step starts inside the end of the one before, so none overtakes.
    private static List<string> PlayChangingPace(bool change)
    {
        AnimationPace.Apply(AnimationPace.NormalSpeed, reducedMotion: false);
        var board = HeadlessBoard<EndlessGameMode>.Create(77, 60, developmentBuild: false);
        GameManager.User.Init(0);
        PuzzleGame.Config = Levels;
        board.Game.StartGame();
        var rounds = new List<string>();
        int frame = 0;
        for (int round = 0; round < 60 && board.Game.GameStatus; round++)
        {
            board.Game.NextRound();
            for (int i = 0; i < 10_000 && board.Game.IsCheckRunning; i++)
            {
                if (change)
                {
                    AnimationPace.Apply(frame++ % 2 == 0 ? 50 : 200, reducedMotion: false);
                }
                board.Frames(1);
            }
            rounds.Add(board.Game.Score + " " + string.Join('/', BoardText.Write(board.Game)));
        }
        return rounds;
    }

    private static IReadOnlyList<ReplayRound> Rounds(string text) => ReplayReader.Read("game.jsonl", text).Rounds;

    // What the player did, without the frames between: a wait at a quicker pace takes fewer frames.
    private static string Moves(ReplayRound round) => string.Join(' ', round.Moves.Select(m => (m.Kind, m.Column, m.Dir, m.Tool).ToString()));
}
