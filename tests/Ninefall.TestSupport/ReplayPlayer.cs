using System;
using System.IO;
using Common;
using GameMode.LevelGame;
using Platform;

namespace Ninefall.TestSupport;

/// <summary>
/// A seeded player whose games are recorded: endless or level mode on a headless board at a given
/// frame rate, sliding next-row blocks (some while a round still falls), dropping, using the
/// tools now and then (the held bar refresh in endless mode, the board clearing in level mode), reviving the first game overs of an endless game, going on to the next level
/// after a pass, and leaving at the end, all through the calls the screens make.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly SeededRandom _bot;
    private readonly int _framesPerSecond;

    public ReplayPlayer(ulong seed, int framesPerSecond)
    {
        _bot = new SeededRandom(~seed);
        Seed = seed;
        _framesPerSecond = framesPerSecond;
    }

    public ulong Seed { get; }

    /// <summary>The shipped level file: endless challenges borrow from it, level mode plays it.</summary>
    public static LevelConfigs ShippedLevels(string levelFile) => LevelConfigLoader.Parse(File.ReadAllText(levelFile));

    /// <summary>Plays one recorded endless game of at most <paramref name="rounds"/> rounds; returns the replay's text.</summary>
    public string PlayEndless(LevelConfigs levels, int rounds, int revives = 2)
    {
        var board = HeadlessBoard<EndlessGameMode>.Create(Seed, _framesPerSecond, developmentBuild: false);
        var sink = Begin(levels);
        board.Game.StartGame();
        for (int round = 0; round < rounds; round++)
        {
            Settle(board.Frames, board.Game);
            if (!board.Game.GameStatus)
            {
                if (revives-- <= 0)
                {
                    break;
                }
                board.Game.Revive();
                Settle(board.Frames, board.Game);
            }
            if (_bot.Range(0, 10) == 0)
            {
                // The held tool, when one is left (gift blocks add more).
                GameManager.User.Tools[GameToolName.RefreshBlock].CheckUse();
                board.Frames(1);
            }
            Slides(board.Game, board.Frames);
            board.Game.NextRound();
            // A slide or two while the round still falls: the bar is free then.
            board.Frames(2);
            Slides(board.Game, board.Frames);
        }
        Settle(board.Frames, board.Game);
        board.Game.EndGame();
        return sink.Text;
    }

    /// <summary>Plays recorded level mode from <paramref name="level"/> for at most <paramref name="rounds"/> rounds.</summary>
    public string PlayLevels(LevelConfigs levels, int level, int rounds)
    {
        var board = HeadlessBoard<LevelGameMode>.Create(Seed, _framesPerSecond, developmentBuild: false);
        MemoryReplaySink sink = Begin(levels);
        GameManager.User.GameLevel = level;
        board.Game.StartGame();
        for (int round = 0; round < rounds; round++)
        {
            Settle(board.Frames, board.Game);
            if (GameManager.User.GameLevel > board.Game.CurLevel!.LevelIndex)
            {
                board.Game.InitLevel();
                Settle(board.Frames, board.Game);
            }
            if (!board.Game.GameStatus)
            {
                break;
            }
            if (_bot.Range(0, 12) == 0)
            {
                board.Game.CheckClearSlots();
                board.Frames(4);
            }
            Slides(board.Game, board.Frames);
            board.Game.NextRound();
        }
        Settle(board.Frames, board.Game);
        board.Game.EndGame();
        return sink.Text;
    }

    private static MemoryReplaySink Begin(LevelConfigs levels)
    {
        GameManager.User.Init(0);
        PuzzleGame.Config = levels;
        var sink = new MemoryReplaySink();
        ReplayRecorder.Current = new ReplayRecorder(_ => sink);
        return sink;
    }

    private void Slides(PuzzleGame game, Action<int> frames)
    {
        int count = _bot.Range(0, 4);
        for (int i = 0; i < count; i++)
        {
            int column = _bot.Range(0, PuzzleGame.BoardWidth);
            if (game.Control.NextGridSlots[column].SubBlock?.Node.GetComponent<GridDrag>() is { } handler)
            {
                handler.MoveBlock(handler.Slot, _bot.Range(0, 2) == 0 ? -1 : 1);
            }
            frames(_bot.Range(0, 3));
        }
    }

    private static void Settle(Action<int> frames, PuzzleGame game)
    {
        for (int i = 0; i < 100_000 && (game.IsCheckRunning || game.Tools.IsPlaying); i++)
        {
            frames(1);
        }
    }
}
