using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Storage;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

/// <summary>A development build starting on a full disk: the log file and the preference file both meet the failure.</summary>
public sealed class FullDiskStartTests : IDisposable
{
    // Damaged past any recovery (no version to read entries by), so it is moved aside whole: a rename,
    // which a full disk still allows. A file with entries to recover is copied instead (see the recovery tests).
    private const string Damaged = "\u0001\u0002 not a preference file";

    private readonly TemporaryFolder _temporary = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 22, 19, 35, 1, TimeSpan.Zero));
    private readonly StringWriter _console = new();

    public void Dispose()
    {
        _console.Dispose();
        _temporary.Dispose();
    }

    [SkippableFact]
    public void A_damaged_preference_file_is_set_aside_the_log_file_is_given_up_once_and_the_game_goes_on()
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        Skip.If(mount is null, whyNot);
        var folder = new DataFolder(Path.Combine(mount.MountPoint, "data"));
        Directory.CreateDirectory(folder.PathOf(FileLogSink.FolderName));
        File.WriteAllText(folder.PathOf(FilePreferenceStore.FileName), Damaged);
        mount.FillUp();

        // The wiring of the development build's services: the preference store logs through the file log.
        using var sink = new FileLogSink(folder, _clock, _console);
        var store = new FilePreferenceStore(folder, sink, _clock);
        store.SetInt("Power", 3);
        sink.Info("Game -> still running");

        string[] lines = _console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("cannot be set aside", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("it was set aside as preferences.damaged-20261222-193501.json", StringComparison.Ordinal));
        Assert.EndsWith("Game -> still running", lines[^1], StringComparison.Ordinal);
        Assert.Equal(Damaged, File.ReadAllText(folder.PathOf("preferences.damaged-20261222-193501.json")));
        Assert.Equal(3, store.GetInt("Power"));
    }
}
