using System;
using System.IO;
using System.Text;
using BenchmarkDotNet.Attributes;
using GameMode.LevelGame;
using Ninefall.Tools.Levels;
using Ninefall.Tools.Playtest;

namespace Ninefall.Bench;

/// <summary>
/// Level mode: reading the shipped level file as the game does and checking it as the designers'
/// check does, and the playtest's greedy bot playing rounds of a mid-game level.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    /// <summary>Level 10: two goals, three colours, a level most players pass.</summary>
    private const int PlayedLevel = 9;

    private const int RoundsPerInvoke = 50;

    /// <summary>Plays of level 10 by the random bot, the same plays in both set-ups: 351 rounds in all.</summary>
    private const int PlaysPerInvoke = 20;

    private byte[] _file = Array.Empty<byte>();
    private LevelConfigs _configs = null!;
    private LevelSession _session = null!;
    private IPlaytestBot _greedy = null!;
    private IPlaytestBot _random = null!;
    private IPlaytestBot _weak = null!;
    private IPlaytestBot _typical = null!;
    private IPlaytestBot _strong = null!;
    private LevelPlayer _player = null!;

    [GlobalSetup(Targets = [nameof(LoadAndCheckShippedLevelFile), nameof(GreedyLevelRound), nameof(RandomLevelRound),
        nameof(WeakSkillLevelRound), nameof(TypicalSkillLevelRound), nameof(StrongSkillLevelRound)])]
    public void Load()
    {
        _file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Config", "level_config.json"));
        _configs = LevelConfigLoader.Parse(Encoding.UTF8.GetString(_file));
        _session = new LevelSession(_configs, seed: 7, PlayedLevel);
        _greedy = PlaytestBots.Create("greedy", LevelSession.BotRandom(7));
        _random = PlaytestBots.Create("random", LevelSession.BotRandom(7));
        _weak = PlaytestBots.Create(BotSkill.Weak.BotName, LevelSession.BotRandom(7));
        _typical = PlaytestBots.Create(BotSkill.Typical.BotName, LevelSession.BotRandom(7));
        _strong = PlaytestBots.Create(BotSkill.Strong.BotName, LevelSession.BotRandom(7));
        _session.StartGame();
    }

    /// <summary>The plays build worlds of their own, which would take the services from under the session above.</summary>
    [GlobalSetup(Targets = [nameof(RandomPlaysEachInANewWorld), nameof(RandomPlaysInOneWorld)])]
    public void LoadForPlays()
    {
        _file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Config", "level_config.json"));
        _configs = LevelConfigLoader.Parse(Encoding.UTF8.GetString(_file));
        _player = new LevelPlayer(_configs, "random", 7);
    }

    [Benchmark]
    public int LoadAndCheckShippedLevelFile()
    {
        LevelConfigs configs = LevelConfigLoader.Parse(Encoding.UTF8.GetString(_file));
        LevelFileChecker checker = LevelFileChecker.Check(_file);
        if (checker.Problems.Count > 0)
        {
            throw new InvalidOperationException("the shipped level file has problems");
        }
        return configs.LevelCount + checker.LevelCount;
    }

    /// <summary>One greedy round (arrange, drop, play out); the level restarts whenever it is passed or lost.</summary>
    [Benchmark(OperationsPerInvoke = RoundsPerInvoke)]
    public int GreedyLevelRound() => PlayRounds(_greedy);

    [Benchmark(OperationsPerInvoke = RoundsPerInvoke)]
    public int RandomLevelRound() => PlayRounds(_random);

    /// <summary>The skill bots' rounds, to set beside the greedy bot's: what a sample of the arrangements saves.</summary>
    [Benchmark(OperationsPerInvoke = RoundsPerInvoke)]
    public int WeakSkillLevelRound() => PlayRounds(_weak);

    [Benchmark(OperationsPerInvoke = RoundsPerInvoke)]
    public int TypicalSkillLevelRound() => PlayRounds(_typical);

    [Benchmark(OperationsPerInvoke = RoundsPerInvoke)]
    public int StrongSkillLevelRound() => PlayRounds(_strong);

    /// <summary>Random-bot plays as the playtest played them before: a world built for every play.</summary>
    [Benchmark(OperationsPerInvoke = PlaysPerInvoke)]
    public int RandomPlaysEachInANewWorld() => Plays(() => new LevelPlayer(_configs, "random", 7));

    /// <summary>The same plays as a playtest worker plays them: one world, a fresh player for every play.</summary>
    [Benchmark(OperationsPerInvoke = PlaysPerInvoke)]
    public int RandomPlaysInOneWorld() => Plays(() => _player);

    private static int Plays(Func<LevelPlayer> player)
    {
        int rounds = 0;
        for (int run = 0; run < PlaysPerInvoke; run++)
        {
            rounds += player().Play(PlayedLevel, run).RoundsUsed;
        }
        return rounds;
    }

    private int PlayRounds(IPlaytestBot bot)
    {
        int score = 0;
        for (int i = 0; i < RoundsPerInvoke; i++)
        {
            if (!_session.Game.GameStatus || GameManager.User.GameLevel != PlayedLevel)
            {
                GameManager.User.GameLevel = PlayedLevel;
                _session.StartGame();
            }
            bot.Arrange(_session.Game);
            _session.Round();
            score += _session.Game.Score;
        }
        return score;
    }
}
