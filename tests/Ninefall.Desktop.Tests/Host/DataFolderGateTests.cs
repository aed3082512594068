/*
 * Calls DataFolderGate.TryOpen on folders spoilt in different ways: a file in the way, a read-only
 * or full disk, a folder in place of the preferences, and preferences of a newer version. Those
 * cases go through AssertRefused, which checks the empty results, the exit status and the message;
 * where the folder held something beforehand, some tests also check that it is unchanged. The last
 * test opens a usable folder twice to tell the busy status from the unusable one.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Storage;
using Ninefall.Desktop.Tests.Storage;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>
/// A data folder that cannot keep the player's game stops the start with one line that says which
/// folder, why, and how to choose another, and with a status of its own, never the one of a second copy.
/// </summary>
public sealed class DataFolderGateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the folder another
    /// has spoilt.
    /// </summary>
    private readonly TemporaryFolder _temporary = new();

    public void Dispose() => _temporary.Dispose();

    [Theory]
    [InlineData("", "is a file, not a folder")]
    [InlineData("inside", "is a file, not a folder")]
    public void A_file_where_the_folder_belongs_is_refused(string below, string reason)
    {
        string file = _temporary.PathOf("data");
        File.WriteAllText(file, "not a folder");
        // An empty value makes the file itself the data folder; "inside" puts the data folder
        // beneath the file, where it cannot be created.
        string dataDir = below.Length == 0 ? file : Path.Combine(file, below);

        AssertRefused(dataDir, reason, mentioning: file);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [SkippableTheory]
    [InlineData("read-only disk, folder to be made", "read-only")]
    [InlineData("read-only disk, folder in use before", "read-only")]
    [InlineData("full disk, folder to be made", "full")]
    [InlineData("full disk, folder in use before", "full")]
    public void A_folder_that_cannot_be_made_or_written_is_refused(string situation, string reason)
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        // Where the small disk cannot be mounted the case is skipped with the reason, not failed.
        Skip.If(mount is null, whyNot);
        string dataDir = Path.Combine(mount.MountPoint, "data");
        if (situation.EndsWith("in use before", StringComparison.Ordinal))
        {
            // This must come before the disk is made read-only or filled. With the folder and lock
            // file already there, nothing needs creating, so the gate has to notice the trouble in
            // another way than by a failed creation.
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(Path.Combine(dataDir, SingleInstanceLock.FileName), "");
        }

        if (situation.StartsWith("read-only", StringComparison.Ordinal))
        {
            mount.MakeReadOnly();
        }
        else
        {
            mount.FillUp();
        }

        AssertRefused(dataDir, reason, mentioning: dataDir);
    }

    [Theory]
    [InlineData(FilePreferenceStore.FileName)]
    [InlineData(FilePreferenceStore.FileName + ".tmp")]
    public void A_folder_standing_where_the_preferences_are_written_is_refused_and_left_alone(string name)
    {
        // The name is that of the preferences file or the same with ".tmp" added; a folder holding
        // a file stands there, so replacing or deleting it would lose "kept.txt".
        string dataDir = _temporary.PathOf("data");
        string inTheWay = Path.Combine(dataDir, name);
        Directory.CreateDirectory(inTheWay);
        File.WriteAllText(Path.Combine(inTheWay, "kept.txt"), "mine");

        AssertRefused(dataDir, $"a folder named {name}", mentioning: dataDir);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(inTheWay, "kept.txt")));
    }

    [Theory]
    [InlineData("{\"version\":2,\"values\":{\"Power\":{\"int\":10}}}", 2)]
    [InlineData("{\"version\":2,\"values\":{\"Power\":{\"int\":10}", 2)]
    [InlineData("\uFEFF{\"values\":{},\"version\":17}", 17)]
    public void Preferences_of_a_newer_version_stop_the_start_and_nothing_in_the_folder_is_touched(string preferences, int version)
    {
        // The three texts are a complete document, one cut off before its last two braces, and one
        // that opens with a byte order mark and has its version last. The version has to be found
        // in each, so a damaged newer file is not mistaken for a damaged current one.
        string dataDir = _temporary.PathOf("data");
        Directory.CreateDirectory(Path.Combine(dataDir, "analytics"));
        File.WriteAllText(Path.Combine(dataDir, FilePreferenceStore.FileName), preferences);
        File.WriteAllText(Path.Combine(dataDir, FilePreferenceStore.DamagedPrefix + "20261222-193501.json"), "{\"version\":1,");
        File.WriteAllText(Path.Combine(dataDir, "analytics", "events.jsonl"), "{}\n");
        // Taken after the damaged copy and the analytics file are in place, so the comparison
        // covers them as well as the preferences.
        var before = FolderSnapshot.Of(dataDir);

        AssertRefused(dataDir, $"newer version of Ninefall (preferences version {version}", mentioning: dataDir);
        Assert.Equal(before, FolderSnapshot.Of(dataDir));
    }

    [Fact]
    public void A_usable_folder_is_made_and_locked_and_a_second_copy_gets_the_already_running_status()
    {
        string dataDir = _temporary.PathOf("profiles/first");

        Assert.True(DataFolderGate.TryOpen(dataDir, NoEnvironment, out DataFolder? folder, out SingleInstanceLock? held, out _));
        // The second attempt has to run inside this block, while the first lock is held; after it
        // the lock is released.
        using (held)
        {
            Assert.Equal(dataDir, folder.Path);
            Assert.False(DataFolderGate.TryOpen(dataDir, NoEnvironment, out _, out _, out StartRefusal? busy));
            Assert.Equal(DesktopApp.ExitAlreadyRunning, busy.ExitCode);
            Assert.Contains("already running", busy.Message, StringComparison.Ordinal);
        }

        // Only the lock file may remain, so whatever the gate does to test the folder must leave
        // nothing behind.
        Assert.Equal([SingleInstanceLock.FileName], Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Finds no variable at all, so settings on the machine running the tests cannot change the
    /// outcome.
    /// </summary>
    private static string? NoEnvironment(string name) => null;

    /// <summary>
    /// Holds the rules common to refusals: no folder and no lock are handed out, so the caller has
    /// nothing to release, and the message is a single line naming the path, the reason and both
    /// ways to choose another folder.
    /// </summary>
    private static void AssertRefused(string dataDir, string reason, string mentioning)
    {
        Assert.False(DataFolderGate.TryOpen(dataDir, NoEnvironment, out DataFolder? folder, out SingleInstanceLock? held, out StartRefusal? refusal));
        Assert.Null(folder);
        Assert.Null(held);
        Assert.Equal(DesktopApp.ExitDataFolderUnusable, refusal.ExitCode);
        // Not implied by the line above: it fails if the two status constants are ever given the
        // same value.
        Assert.NotEqual(DesktopApp.ExitAlreadyRunning, refusal.ExitCode);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Contains(mentioning, refusal.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(DataFolder.OverrideVariable, refusal.Message, StringComparison.Ordinal);
    }
}
