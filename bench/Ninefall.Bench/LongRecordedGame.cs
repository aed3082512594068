using System;
using System.IO;
using GameMode.LevelGame;
using Ninefall.TestSupport;

namespace Ninefall.Bench;

/// <summary>
/// A long recorded endless game (revived at every game over, so it runs for hundreds of rounds)
/// and the shipped levels it was played with: what the replay benchmarks play again.
/// </summary>
internal static class LongRecordedGame
{
    public static (LevelConfigs Levels, ReplayFile File) Record(int atLeastRounds)
    {
        LevelConfigs levels = ReplayPlayer.ShippedLevels(Path.Combine(AppContext.BaseDirectory, "assets", "Config", "level_config.json"));
        string text = new ReplayPlayer(seed: 7, framesPerSecond: 60).PlayEndless(levels, rounds: 1500, revives: 1000);
        ReplayFile file = ReplayReader.Read("bench.jsonl", text);
        if (file.Rounds.Count < atLeastRounds)
        {
            throw new InvalidOperationException($"the recorded game ({file.Rounds.Count} rounds) is shorter than the {atLeastRounds} rounds it must have");
        }
        return (levels, file);
    }
}
