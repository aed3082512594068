using System;
using BenchmarkDotNet.Attributes;
using GameMode.LevelGame;

namespace Ninefall.Bench;

/// <summary>
/// Replays played again headless, as <c>replay verify</c> plays them: a long recorded endless game
/// (revived at every game over, so it runs for hundreds of rounds) played through, with rounds per
/// second in the <c>Op/s</c> column, and a fresh start seeking to round 500, as a playback screen
/// that jumps there would.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[WarmupCount(3)]
[IterationCount(15)]
public class ReplayBenchmarks
{
    private LevelConfigs _levels = null!;
    private ReplayFile _file = null!;
    private int _rounds;

    [GlobalSetup]
    public void RecordGame()
    {
        (_levels, _file) = LongRecordedGame.Record(atLeastRounds: 600);
        _rounds = _file.Rounds.Count;
        if (ReplaySimulation.Start(_file, _levels).RunToEnd().Departure is { } departure)
        {
            throw new InvalidOperationException($"the recorded game does not agree: {departure.Message}");
        }
        // Rounds per second are this count over the mean time of a whole game.
        Console.WriteLine($"// the recorded game has {_rounds} rounds");
    }

    [Benchmark]
    public int VerifyWholeGame()
    {
        ReplaySimulation simulation = ReplaySimulation.Start(_file, _levels).RunToEnd();
        return simulation.Round;
    }

    [Benchmark]
    public int SeekToRound500()
    {
        ReplaySimulation simulation = ReplaySimulation.Start(_file, _levels);
        simulation.Seek(500);
        return simulation.Round;
    }
}
