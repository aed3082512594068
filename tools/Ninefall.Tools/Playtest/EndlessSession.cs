using System;
using Common;
using GameMode;
using GameMode.LevelGame;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Endless mode on a headless board in a world of its own, driven as the screens drive it: each
/// game begins with a fresh player, store and chance from its own seed and goes on, a bot arranging
/// every row, until the game is over (no revive) or a cap of rounds is reached.
/// </summary>
internal sealed class EndlessSession
{
    private readonly HeadlessBoard<EndlessGameMode> _board;
    private readonly LevelConfigs _configs;

    public EndlessSession(LevelConfigs configs)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _board = HeadlessBoard<EndlessGameMode>.Create(0, LevelSession.FramesPerSecond, developmentBuild: false);
        GameManager.User.Init(0);
    }

    /// <summary>One game by the bot the name gives, its chance drawn from <paramref name="seed"/>; at most <paramref name="maxRounds"/> rounds.</summary>
    public EndlessGame Play(string bot, ulong seed, int maxRounds)
    {
        Services.Preferences = new MemoryPreferenceStore();
        Services.Random = new SeededRandom(seed);
        Services.Log = new MemoryLogSink();
        Services.Analytics = new MemoryAnalyticsService();
        ModeScreens.Current = new LoggedModeScreens();
        PuzzleGame.Config = _configs;
        IPlaytestBot player = PlaytestBots.Create(bot, LevelSession.BotRandom(seed));
        EndlessGameMode game = _board.Game;
        game.StartGame();
        Idle();
        int rounds = 0;
        for (; rounds < maxRounds && game.GameStatus; rounds++)
        {
            player.Arrange(game);
            game.NextRound();
            Idle();
        }
        return new EndlessGame(game.Score, rounds, game.GameStatus);
    }

    private void Idle()
    {
        _board.RunUntilIdle();
        if (_board.Game.IsCheckRunning)
        {
            throw new InvalidOperationException("a round did not come to an end");
        }
    }
}
