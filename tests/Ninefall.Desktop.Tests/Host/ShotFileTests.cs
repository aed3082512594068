/*
 * Calls ShotFile directly, without starting the game. Problem looks at a path ahead of time and
 * gives null if a shot can go there; TryWrite does the writing and returns false with a reason
 * when it fails. The tests also cover a path that goes bad between the two calls.
 */
using System;
using System.IO;
using Ninefall.Desktop.Host;
using Ninefall.Desktop.Tests.Storage;
using Xunit;

namespace Ninefall.Desktop.Tests.Host;

/// <summary>The shot written at the end of a scene run: whole, or not at all with the reason in words.</summary>
public sealed class ShotFileTests : IDisposable
{
    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    private readonly TemporaryFolder _temporary = new();

    public void Dispose() => _temporary.Dispose();

    [Theory]
    [InlineData("shot.png")]
    [InlineData("new/deeper/shot.png")]
    public void A_shot_is_written_whole_and_missing_folders_are_made(string shot)
    {
        string path = _temporary.PathOf(shot);

        Assert.True(ShotFile.TryWrite(path, Picture, out string? problem), problem);
        Assert.Equal(Picture, File.ReadAllBytes(path));
        // The path now holds a file, and that is no problem: an earlier shot does not block the
        // next.
        Assert.Null(ShotFile.Problem(path));
    }

    [Fact]
    public void A_folder_put_where_the_shot_goes_after_the_check_is_reported_not_thrown()
    {
        string path = _temporary.PathOf("shot.png");
        // This must pass first, so that the folder made next is met by TryWrite alone.
        Assert.Null(ShotFile.Problem(path));
        Directory.CreateDirectory(path);

        Assert.False(ShotFile.TryWrite(path, Picture, out string? problem));
        Assert.Contains("is a folder", problem, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("read-only", "the disk is read-only")]
    [InlineData("full", "the disk is full")]
    public void A_disk_that_fails_the_write_at_the_end_leaves_no_part_of_the_shot(string disk, string reason)
    {
        using LoopMount? mount = LoopMount.TryCreate(_temporary.Path, megabytes: 2, out string whyNot);
        Skip.If(mount is null, whyNot);
        string path = Path.Combine(mount.MountPoint, "shot.png");
        if (disk == "full")
        {
            mount.FillUp();
        }
        else
        {
            mount.MakeReadOnly();
        }

        Assert.False(ShotFile.TryWrite(path, new byte[64 * 1024], out string? problem));
        Assert.Equal(reason, problem);
        Assert.False(File.Exists(path));
        // A failed write must not leave its content under the neighbouring ".tmp" name either.
        Assert.False(File.Exists(path + ".tmp"));
    }
}
