using System;
using Common;
using GameMode;
using GameMode.LevelGame;
using Platform;

namespace Ninefall.Tools.Playtest;

/// <summary>
/// Level mode on a headless board in a world of its own, driven as the screens drive it: start
/// (or restart) a level from its saved board, go on to the next one on the board as it is, and
/// play the level in play to its pass or loss with a bot arranging every row. The world is built
/// once; each play begins with a fresh player, store and chance, so a world serves any number of
/// plays and each plays as it would in a world of its own.
/// </summary>
internal sealed class LevelSession
{
    /// <summary>Big frames keep a round to a few frames; the board's timing holds at any frame time.</summary>
    public const int FramesPerSecond = 10;

    private readonly HeadlessBoard<LevelGameMode> _board;
    private readonly LevelConfigs _configs;

    /// <summary>A built world whose first play begins with <paramref name="seed"/> on <paramref name="level"/>.</summary>
    public LevelSession(LevelConfigs configs, ulong seed, int level = 0)
        : this(configs)
    {
        Begin(seed, level);
    }

    /// <summary>A built world, ready for <see cref="Begin"/>.</summary>
    public LevelSession(LevelConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _board = HeadlessBoard<LevelGameMode>.Create(0, FramesPerSecond, developmentBuild: false);
        GameManager.User.Init(0);
        _configs = configs;
    }

    /// <summary>
    /// A new player on this board: an empty store (no saved board, the tools' first stock), the
    /// record's level set to <paramref name="level"/>, the game's chance seeded with
    /// <paramref name="seed"/>, and fresh logs and screens. The board itself is set up by the
    /// next <see cref="StartGame"/>, which clears it.
    /// </summary>
    public void Begin(ulong seed, int level)
    {
        Services.Preferences = new MemoryPreferenceStore();
        Services.Random = new SeededRandom(seed);
        Services.Log = new MemoryLogSink();
        Services.Analytics = new MemoryAnalyticsService();
        ModeScreens.Current = new LoggedModeScreens();
        GameManager.User.GameLevel = level;
        PuzzleGame.Config = _configs;
    }

    public LevelGameMode Game => _board.Game;

    /// <summary>Starts the level in play from its saved board: the first start, or a restart after a loss.</summary>
    public void StartGame()
    {
        Game.StartGame();
        Idle();
    }

    /// <summary>Sets up the next level on the board the passed one left.</summary>
    public void NextLevel()
    {
        Game.InitLevel();
        Idle();
    }

    /// <summary>
    /// Plays the level in play until it is passed or lost. A level can also be passed by the check
    /// that follows the placing of its special blocks, before any row is dropped.
    /// </summary>
    public LevelRun PlayOut(IPlaytestBot bot)
    {
        ArgumentNullException.ThrowIfNull(bot);
        GameLevel current = Game.CurLevel ?? throw new InvalidOperationException("no level is set up");
        int level = current.LevelIndex;
        int allowed = _configs.Levels![level].RoundCount;
        // A level ends by its round count at the latest; the bound only stops a run that never would.
        for (int round = 0; round <= Math.Max(0, allowed) && Passed(level) is null; round++)
        {
            bot.Arrange(Game);
            Round();
        }
        bool passed = Passed(level) ?? throw new InvalidOperationException($"level {level + 1} neither passed nor lost after its {allowed} rounds");
        return new LevelRun(passed, allowed - current.RoundCount, Game.Score);
    }

    /// <summary>
    /// The level's board-clearing tool, as a stuck player uses it. With no use left the tool asks for
    /// the shortage popup, whose rewarded advertisement gives one more.
    /// </summary>
    public void ClearBoard()
    {
        if (GameManager.User.ClearSlotsCount <= 0)
        {
            Game.CheckClearSlots();
            GameManager.User.ClearSlotsCount++;
        }
        Game.CheckClearSlots();
    }

    /// <summary>Drops the next row as it is and waits for the round to end.</summary>
    public void Round()
    {
        Game.NextRound();
        Idle();
    }

    /// <summary>True once the level has been passed, false once lost, null while it goes on.</summary>
    private bool? Passed(int level)
    {
        if (GameManager.User.GameLevel > level)
        {
            return true;
        }
        return Game.GameStatus ? null : false;
    }

    private void Idle()
    {
        _board.RunUntilIdle();
        if (Game.IsCheckRunning)
        {
            throw new InvalidOperationException("a round did not come to an end");
        }
    }

    /// <summary>A seed of its own for each play of each level, so that runs are independent and any one can be replayed.</summary>
    public static ulong RunSeed(ulong seed, int level, int run)
    {
        ulong z = seed * 0x9E3779B97F4A7C15UL + ((ulong)level << 32) + (ulong)run;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The bot's own chance, apart from the game's: a bot's choices draw nothing from the source the game draws its rows from.</summary>
    public static IRandomSource BotRandom(ulong runSeed) => new SeededRandom(~runSeed);
}
