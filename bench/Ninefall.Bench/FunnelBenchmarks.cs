using System;
using System.Globalization;
using System.IO;
using BenchmarkDotNet.Attributes;
using Ninefall.Tools.Funnel;

namespace Ninefall.Bench;

/// <summary>
/// <c>levels funnel</c> over one analytics file of 1,000,000 lines from 2,000 players: a third level
/// set-ups, a third level ends, the rest other events, as the game writes them. The file is read
/// from the disk a line at a time, as the command reads it.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(1)]
[IterationCount(5)]
public class FunnelBenchmarks
{
    public const int Lines = 1_000_000;
    private const int Players = 2_000;

    private string _file = null!;

    [GlobalSetup]
    public void WriteEvents()
    {
        _file = Path.Combine(Path.GetTempPath(), $"ninefall-funnel-bench-{Environment.ProcessId}.jsonl");
        var random = new Random(3);
        var level = new int[Players];
        var attempt = new int[Players];
        using var writer = new StreamWriter(_file);
        for (int i = 0; i < Lines; i++)
        {
            int player = random.Next(Players);
            string user = "user-" + player.ToString(CultureInfo.InvariantCulture);
            string head = $$"""{"time":"2027-01-03T10:00:00.000Z","user":"{{user}}","name":""";
            switch (i % 3)
            {
                case 0:
                    writer.WriteLine($$$"""{{{head}}}"#cur_level","properties":{"#level":{{{level[player]}}}}}""");
                    break;
                case 1:
                    bool pass = random.Next(3) > 0;
                    attempt[player]++;
                    writer.WriteLine($$$"""{{{head}}}"#level_end","properties":{"#level":{{{level[player]}}},"#result":"{{{(pass ? "pass" : "lose")}}}","#rounds_used":7,"#goals_progress":80,"#goals_met":1,"#goals_total":2,"#tools_used":{{{random.Next(2)}}},"#attempt":{{{attempt[player]}}}}}""");
                    if (pass)
                    {
                        level[player]++;
                        attempt[player] = 0;
                    }
                    break;
                default:
                    writer.WriteLine($$$"""{{{head}}}"#app_focus","properties":{"#app_focus_status":true}}""");
                    break;
            }
        }
    }

    [GlobalCleanup]
    public void RemoveEvents() => File.Delete(_file);

    [Benchmark]
    public int FunnelOfAMillionLines()
    {
        var reader = new FunnelReader();
        reader.Read(_file, "events.jsonl");
        return reader.Tally.Levels().Count;
    }
}
