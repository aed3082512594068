using BenchmarkDotNet.Attributes;
using Ninefall.TestSupport;

namespace Ninefall.Bench;

/// <summary>
/// The soak test's bot playing on: random drags, drops, special blocks, new games. One operation
/// is one round with its frames stepped; at 60 frames a second a quiet round is 36 frames, at 10
/// (0.1 s frames) it is 6.
/// </summary>
[MemoryDiagnoser]
[OperationsPerSecond]
[WarmupCount(3)]
[IterationCount(15)]
public class BotBenchmarks
{
    private const int RoundsPerInvoke = 200;

    private SoakBot _bot = null!;

    [Params(60, 10)]
    public int FramesPerSecond { get; set; }

    [GlobalSetup]
    public void StartBot() => _bot = new SoakBot(seed: 7, FramesPerSecond);

    [Benchmark(OperationsPerInvoke = RoundsPerInvoke)]
    public int BotRound()
    {
        int target = _bot.Rounds + RoundsPerInvoke;
        while (_bot.Rounds < target)
        {
            _bot.PlayRound();
        }
        return _bot.Rounds;
    }
}
