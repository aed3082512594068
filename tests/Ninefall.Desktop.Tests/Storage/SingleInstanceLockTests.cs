/*
 * Checks that one data folder admits one running copy at a time, with helper processes as rival
 * copies because the lock has to work between processes and outlast none of them. The lock passes
 * from a killed helper to this process, and after its release to another helper.
 */
using System;
using System.IO;
using System.Linq;
using Ninefall.Desktop.Storage;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class SingleInstanceLockTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new();

    public void Dispose() => _temporary.Dispose();

    [Fact]
    public void A_second_copy_is_refused_while_the_first_lives_and_the_lock_is_free_once_it_is_killed()
    {
        var folder = new DataFolder(_temporary.Path);
        using (HelperProcess first = HelperProcess.Start("hold-lock", folder.Path))
        {
            // Waits until the helper reports the lock as held; without this the attempt below
            // could win the race.
            Assert.Equal("locked", first.ReadLine());

            Assert.False(SingleInstanceLock.TryAcquire(folder, out SingleInstanceLock? refused, out string? message));
            Assert.Null(refused);
            Assert.Equal($"Ninefall is already running with this data folder ({folder.Path}).", message);

            using HelperProcess second = HelperProcess.Start("hold-lock", folder.Path);
            // The refused helper ends by itself; waiting for that must come before its exit code
            // is read.
            Assert.Empty(second.WaitAndReadRest());
            Assert.Equal(2, second.ExitCode);
            Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
            Assert.Equal([SingleInstanceLock.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));

            // A kill gives the helper no chance to release anything, and the call returns only
            // after the process has gone.
            first.KillAndReadRest();
        }

        Assert.True(SingleInstanceLock.TryAcquire(folder, out SingleInstanceLock? taken, out _));
        using (taken)
        {
            // A second attempt is refused even within the process that holds the lock.
            Assert.False(SingleInstanceLock.TryAcquire(folder, out _, out _));
        }

        using HelperProcess afterRelease = HelperProcess.Start("hold-lock", folder.Path);
        Assert.Equal("locked", afterRelease.ReadLine());
    }
}
