using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Ninefall.Desktop.Storage;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class PreferenceDurabilityTests
{
    private const int Lanes = 8;
    private const int KillsPerLane = 26;
    private const int MaxDelayMilliseconds = 30;

    private readonly ITestOutputHelper _output;

    public PreferenceDurabilityTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// A writer raises a counter and prints each value after its write returned; it is killed at a
    /// random moment after it began writing (it prints "ready" just before its first write). Every
    /// printed value was on disk when printed, and the writer starts the write of last + 1 only after
    /// printing last, so the file must parse and hold last or last + 1: never older, never newer.
    /// </summary>
    [Fact]
    public async Task A_writer_killed_at_any_moment_leaves_the_last_acknowledged_value_or_the_one_in_flight()
    {
        (int Kills, int Acknowledged, int InFlightLanded)[] lanes =
            await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))));

        int kills = lanes.Sum(l => l.Kills);
        _output.WriteLine($"{kills} kills, {lanes.Sum(l => l.Acknowledged)} acknowledged writes, " +
            $"{lanes.Sum(l => l.InFlightLanded)} kills after the next write had landed unacknowledged");
        Assert.True(kills >= 200);
    }

    private static (int Kills, int Acknowledged, int InFlightLanded) RunLane(int lane)
    {
        var random = new Random(7919 + lane);
        using var folder = new TemporaryFolder();
        (int Kills, int Acknowledged, int InFlightLanded) result = default;
        int onDisk = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            string[] acknowledged;
            using (HelperProcess writer = HelperProcess.Start("count", folder.Path))
            {
                Assert.Equal("ready", writer.ReadLine());
                Thread.Sleep(random.Next(0, MaxDelayMilliseconds + 1));
                acknowledged = writer.KillAndReadRest();
                Assert.Equal("", writer.Errors);
                if (!OperatingSystem.IsWindows())
                {
                    // 128 + SIGKILL: it was still writing when the signal came, and died of it.
                    Assert.Equal(137, writer.ExitCode);
                }
            }

            int[] values = acknowledged.Select(int.Parse).ToArray();
            Assert.Equal(Enumerable.Range(onDisk + 1, values.Length), values);
            int last = values.Length > 0 ? values[^1] : onDisk;
            int found = ReadCounter(folder.PathOf(FilePreferenceStore.FileName));
            Assert.True(found == last || found == last + 1, $"lane {lane}, kill {kill}: found {found}, last acknowledged {last}");

            result.Kills++;
            result.Acknowledged += values.Length;
            result.InFlightLanded += found == last + 1 ? 1 : 0;
            onDisk = found;
        }

        Assert.Empty(Directory.GetFiles(folder.Path, FilePreferenceStore.DamagedPrefix + "*"));
        return result;
    }

    /// <summary>Reads the file as any JSON reader would, without the store's forgiveness; absent is 0.</summary>
    private static int ReadCounter(string path)
    {
        if (!File.Exists(path))
        {
            return 0;
        }

        using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(path));
        return file.RootElement.GetProperty("values").GetProperty("Counter").GetProperty("int").GetInt32();
    }
}
