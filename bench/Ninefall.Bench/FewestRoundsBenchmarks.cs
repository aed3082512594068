using System;
using System.IO;
using System.Text;
using BenchmarkDotNet.Attributes;
using GameMode.LevelGame;
using Ninefall.Tools.Playtest;

namespace Ninefall.Bench;

/// <summary>
/// The playtest's fewest-rounds estimate of the shipped file's first levels, with the default
/// budget: the greedy play that deals the rows, the exhaustive search and, where its budget runs
/// out, the beam search.
/// </summary>
[MemoryDiagnoser]
public class FewestRoundsBenchmarks
{
    private LevelSession _session = null!;

    /// <summary>The level as the game shows it, from 1.</summary>
    [Params(1, 2, 3, 4, 5)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Load()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "assets", "Config", "level_config.json");
        LevelConfigs configs = LevelConfigLoader.Parse(Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        _session = new LevelSession(configs);
    }

    [Benchmark]
    public int FewestRoundsOfLevel() =>
        FewestRoundsEstimate.For(_session, Level - 1, seed: 1, FewestRoundsEstimate.DefaultBudget).Text.Length;
}
