using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>
/// The game writes only inside its data folder: a link planted where it writes a file or makes a
/// folder, pointing outside, leaves what it points at as it was through a whole start of the storage.
/// A link at the lock stops the start; a linked folder costs only its own feature, with one line.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    private const string TargetContent = "not the game's";

    /// <summary>Where the probe's start, at its fixed time, keeps the copy of a damaged preference file.</summary>
    private const string DamagedCopyName = FilePreferenceStore.DamagedPrefix + "20261222-193501.json";

    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder _temporary = new();

    public PlantedLinkTests()
    {
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "target"), TargetContent);
        Directory.CreateDirectory(Path.Combine(Outside, "folder"));
        File.WriteAllText(Path.Combine(Outside, "folder", "kept.txt"), TargetContent);
    }

    private string DataDir => _temporary.PathOf("data");

    private string Outside => _temporary.PathOf("outside");

    public void Dispose() => _temporary.Dispose();

    public static TheoryData<string, string> Plantings()
    {
        string[] files =
        [
            DataFolder.WriteCheckFileName,
            SingleInstanceLock.FileName,
            JitProfile.FileName,
            FilePreferenceStore.FileName,
            FilePreferenceStore.FileName + AtomicFile.TemporarySuffix,
            DamagedCopyName,
            $"{JsonLinesAnalyticsService.FolderName}/{JsonLinesAnalyticsService.FileName}",
            $"{FileLogSink.FolderName}/{FileLogSink.FileName}",
        ];
        var data = new TheoryData<string, string>();
        foreach (string file in files)
        {
            data.Add(file, "target");
            data.Add(file, "missing");
        }

        data.Add(JsonLinesAnalyticsService.FolderName, "folder");
        data.Add(FileLogSink.FolderName, "folder");
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Plantings))]
    public void A_link_where_the_game_writes_leaves_what_it_points_at_untouched(string planted, string pointsAt)
    {
        Skip.If(OperatingSystem.IsWindows(), "making links on Windows needs a privilege tests do not have");
        string link = Path.Combine(DataDir, planted);
        string target = Path.Combine(Outside, pointsAt);
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, target);
        if (planted == DamagedCopyName)
        {
            // Cut short after a whole entry: the start keeps a copy of it before the next write.
            File.WriteAllText(Path.Combine(DataDir, FilePreferenceStore.FileName), "{\"version\":1,\"values\":{\"BEST_SCORE\":{\"int\":90},");
        }

        Dictionary<string, string> before = Snapshot(Outside);

        string[] output = RunStorageStart();

        Assert.Equal(before, Snapshot(Outside));
        if (planted == SingleInstanceLock.FileName)
        {
            string refused = Assert.Single(output);
            Assert.StartsWith("refused ", refused, StringComparison.Ordinal);
            Assert.Contains(link, refused, StringComparison.Ordinal);
            return;
        }

        Assert.Equal("started", output[^1]);
        if (planted.Contains('/', StringComparison.Ordinal) || pointsAt == "folder")
        {
            // The feature written through the link is given up with one line that names the link.
            Assert.Single(output, line => line.Contains(link, StringComparison.Ordinal) && line.Contains("link", StringComparison.Ordinal));
        }
    }

    [SkippableFact]
    public void A_data_folder_reached_through_a_link_of_the_players_choosing_is_used_as_it_is()
    {
        Skip.If(OperatingSystem.IsWindows(), "making links on Windows needs a privilege tests do not have");
        string chosen = Path.Combine(Outside, "folder");
        File.CreateSymbolicLink(DataDir, chosen);

        string[] output = RunStorageStart();

        Assert.Equal(["2026-12-22T19:35:01.000Z INFO  Game -> exited cleanly", "started"], output);
        Assert.All(
            new[] { FilePreferenceStore.FileName, $"{JsonLinesAnalyticsService.FolderName}/{JsonLinesAnalyticsService.FileName}", $"{FileLogSink.FolderName}/{FileLogSink.FileName}" },
            written => Assert.True(new FileInfo(Path.Combine(chosen, written)).Length > 0, written));
    }

    [SkippableFact]
    public void A_link_planted_at_the_preferences_temporary_file_during_a_run_costs_one_save_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "making links on Windows needs a privilege tests do not have");
        var folder = new DataFolder(DataDir);
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 22, 19, 35, 1, TimeSpan.Zero));
        var log = new MemoryLogSink();
        var preferences = new FilePreferenceStore(folder, log, clock);
        File.CreateSymbolicLink(AtomicFile.TemporaryPathOf(preferences.FilePath), Path.Combine(Outside, "target"));
        Dictionary<string, string> before = Snapshot(Outside);

        preferences.SetInt("BEST_SCORE", 120);
        preferences.SetInt("BEST_SCORE", 150);

        Assert.Equal(before, Snapshot(Outside));
        Assert.Equal(150, new FilePreferenceStore(folder, log, clock).GetInt("BEST_SCORE", 0));
    }

    /// <summary>A fresh process does to the data folder what the host's start does; its output, one line a line.</summary>
    private string[] RunStorageStart()
    {
        var start = new ProcessStartInfo(DotnetHost.Path, ["exec", typeof(TestProgram).Assembly.Location, StorageStartProbe.Argument, DataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using Process probe = Process.Start(start)!;
        Task<string> errors = probe.StandardError.ReadToEndAsync();
        Task<string> output = probe.StandardOutput.ReadToEndAsync();
        if (!probe.WaitForExit(ProbeLimit))
        {
            probe.Kill(entireProcessTree: true);
            throw new TimeoutException($"the storage start did not finish within {ProbeLimit}");
        }

        Assert.True(probe.ExitCode == 0, $"exit {probe.ExitCode}\n{output.Result}\n{errors.Result}");
        return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Every file under the folder with its content, and every folder, as seen without following links.</summary>
    private static Dictionary<string, string> Snapshot(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .ToDictionary(
                path => Path.GetRelativePath(root, path),
                path => Directory.Exists(path) ? "(folder)" : File.ReadAllText(path));
}
