/*
 * Checks that FilePreferenceStore loses nothing when the disk refuses its writes. A small file
 * system is mounted inside the temporary folder, then filled up or made read-only, and later
 * repaired. While it is broken the values live on in memory and the file on disk stays as it was;
 * the first change after the repair writes everything. Where no such mount can be made, the tests
 * are skipped with the reason.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class FailingPreferenceWriteTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new();
    private readonly MemoryLogSink _log = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 22, 19, 35, 1, TimeSpan.Zero));

    private readonly ITestOutputHelper _output;

    public FailingPreferenceWriteTests(ITestOutputHelper output)
    {
        _output = output;
    }

    /// <summary>
    /// The log goes to the test output, so a failed run shows what the store reported. The mount is
    /// released at the end of each test method, before this deletes the folder it lies in.
    /// </summary>
    public void Dispose()
    {
        foreach (LogLine line in _log.Lines)
        {
            _output.WriteLine($"{line.Level}: {line.Text}");
        }

        _temporary.Dispose();
    }

    [SkippableTheory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_failed_write_keeps_the_value_in_memory_and_the_old_file_and_the_next_change_lands(string failure)
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        Skip.If(mount is null, whyNot);
        var folder = new DataFolder(Path.Combine(mount.MountPoint, "data"));
        var store = new FilePreferenceStore(folder, _log, _clock);
        store.SetInt("Power", 7);
        store.SetString("USER_ID", "player");
        byte[] before = File.ReadAllBytes(store.FilePath);

        Break(mount, failure);
        store.SetInt("Power", 8);
        // A second failing change: the value in memory must still move on, yet the log below may
        // hold only one line for both.
        store.SetInt("Power", 9);

        Assert.Equal(9, store.GetInt("Power"));
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // No half-written or temporary file may be left beside the old one.
        Assert.Equal([FilePreferenceStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        LogLine failed = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, failed.Level);
        Assert.Contains("cannot write", failed.Text, StringComparison.Ordinal);

        Repair(mount, failure);
        // Only the volume changes here, yet the 9 refused earlier must reach the disk with it,
        // because a save writes all the values in memory.
        store.SetFloat("BgmVolume", 0.5f);

        Assert.Contains("written again", _log.Lines[^1].Text, StringComparison.Ordinal);
        var reopened = new FilePreferenceStore(folder, new MemoryLogSink(), _clock);
        Assert.Equal((9, "player", 0.5f), (reopened.GetInt("Power"), reopened.GetString("USER_ID"), reopened.GetFloat("BgmVolume")));
    }

    [SkippableFact]
    public void A_damaged_file_that_cannot_be_set_aside_at_start_is_never_overwritten_and_goes_aside_once_it_can()
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        Skip.If(mount is null, whyNot);
        var folder = new DataFolder(Path.Combine(mount.MountPoint, "data"));
        string path = folder.PathOf(FilePreferenceStore.FileName);
        // Cut before the value of its only entry, so there is nothing to recover from it.
        File.WriteAllText(path, "{\"version\":1,\"values\":{\"Power\":");
        mount.MakeReadOnly();

        var store = new FilePreferenceStore(folder, _log, _clock);
        // This save would replace the only copy of the damaged file, so the value may change in
        // memory alone.
        store.SetInt("Power", 3);

        Assert.Equal(3, store.GetInt("Power"));
        Assert.Equal("{\"version\":1,\"values\":{\"Power\":", File.ReadAllText(path));
        Assert.Contains("cannot be set aside", _log.Lines[0].Text, StringComparison.Ordinal);

        mount.MakeWritable();
        // This change has to move the damaged file aside first and only then write the new one.
        store.SetInt("Power", 4);

        Assert.Equal("{\"version\":1,\"values\":{\"Power\":", File.ReadAllText(folder.PathOf("preferences.damaged-20261222-193501.json")));
        Assert.Equal(4, new FilePreferenceStore(folder, new MemoryLogSink(), _clock).GetInt("Power"));
    }

    /// <summary>
    /// Any word but "full" means read-only. Repair tests the same word, so both must be given the
    /// same one.
    /// </summary>
    private static void Break(LoopMount mount, string failure)
    {
        if (failure == "full")
        {
            mount.FillUp();
        }
        else
        {
            mount.MakeReadOnly();
        }
    }

    private static void Repair(LoopMount mount, string failure)
    {
        if (failure == "full")
        {
            mount.FreeSpace();
        }
        else
        {
            mount.MakeWritable();
        }
    }
}
