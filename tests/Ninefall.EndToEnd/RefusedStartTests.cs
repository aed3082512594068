/*
 * Runs the real program as a separate process in situations where it has to end by itself, and
 * judges it from outside by its exit status, its standard error and what is left on disk. Each
 * test first prepares the data folder, then starts the program and waits for its exit under a
 * deadline, since the status and the full error text are settled only once the process has ended.
 * The tests share one X session, handed in through the constructor, and most failure messages
 * carry the process's own description.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Ninefall.Desktop.Host;
using Xunit;

namespace Ninefall.EndToEnd;

/// <summary>Starts the program must refuse, and refuse plainly, without harm to the player's data.</summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class RefusedStartTests
{
    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(30);

    private readonly XvfbSession _x;

    public RefusedStartTests(XvfbSession x)
    {
        _x = x;
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_the_preferences_alone()
    {
        using var first = new GameProcess(_x.Display);
        // Written before the start so that there is a file to compare: reading the bytes below
        // would throw if it were missing.
        PreferencesFile.WriteFloats(first.DataFolder, new Dictionary<string, float> { [SoundManager.BgmVolumeKey] = 0f });
        first.Start();
        // The first copy must be up before the second starts, or the second could get the folder
        // first. The snapshot also comes after this wait, so that writes made before the window
        // appears belong to the baseline.
        GameWindow.WaitFor(_x.Display, first, WindowTimeout);
        byte[] bytesBefore = File.ReadAllBytes(first.PreferencesPath);
        DateTime writtenBefore = File.GetLastWriteTimeUtc(first.PreferencesPath);

        using var second = new GameProcess(_x.Display, first.DataFolder);
        second.Start();

        Assert.True(second.WaitForExit(ExitTimeout), $"the second copy kept running\n{second.Describe()}");
        Assert.True(second.ExitCode == DesktopApp.ExitAlreadyRunning, second.Describe());
        Assert.Contains("already running", second.StandardError, StringComparison.Ordinal);
        Assert.Contains(first.DataFolder, second.StandardError, StringComparison.Ordinal);
        Assert.Equal(bytesBefore, File.ReadAllBytes(first.PreferencesPath));
        // The time catches a rewrite with identical bytes, which the comparison above would let
        // through.
        Assert.Equal(writtenBefore, File.GetLastWriteTimeUtc(first.PreferencesPath));
        Assert.False(first.HasExited, $"the first copy ended when the second was refused\n{first.Describe()}");
    }

    [Fact]
    public void A_data_folder_that_names_a_file_is_refused_in_one_line_with_a_status_of_its_own()
    {
        using var game = new GameProcess(_x.Display);
        string file = Path.Combine(game.DataFolder, "saves");
        File.WriteAllText(file, "a file");

        game.Start(GameBuild.ProgramPath, "--data-dir", file);

        Assert.True(game.WaitForExit(ExitTimeout), $"the program kept running on a data folder it cannot use\n{game.Describe()}");
        Assert.True(game.ExitCode == DesktopApp.ExitDataFolderUnusable, game.Describe());
        // Empty entries are dropped, so "message\n" counts as one line, while a stack trace gives
        // several and fails.
        string[] lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1 && lines[0].Contains(file, StringComparison.Ordinal) && lines[0].Contains("--data-dir", StringComparison.Ordinal), game.Describe());
        Assert.Equal("a file", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(PreferencesFile.FileName)]
    [InlineData(PreferencesFile.FileName + ".tmp")]
    public void A_folder_where_the_preferences_are_written_stops_the_start_before_a_game_that_could_not_be_kept(string name)
    {
        using var game = new GameProcess(_x.Display);
        // A directory of this name keeps a file from being created at the same path.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, name));

        game.Start();

        Assert.True(game.WaitForExit(ExitTimeout), $"the program played on although its preferences cannot be saved\n{game.Describe()}");
        Assert.True(game.ExitCode == DesktopApp.ExitDataFolderUnusable, game.Describe());
        string[] lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // "preferences.json" is also found within "preferences.json.tmp", so the first case
        // accepts a message naming either path.
        Assert.True(lines.Length == 1 && lines[0].Contains(name, StringComparison.Ordinal), game.Describe());
        Assert.True(Directory.Exists(Path.Combine(game.DataFolder, name)), game.Describe());
    }

    [Fact]
    public void Without_a_display_the_program_says_why_in_one_line_and_touches_nothing()
    {
        using var game = new GameProcess(display: null);
        game.Start();

        Assert.True(game.WaitForExit(ExitTimeout), $"the program kept running without a display\n{game.Describe()}");
        Assert.True(game.ExitCode == DesktopApp.ExitNoDisplay, game.Describe());
        string[] lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1 && lines[0].Contains("DISPLAY", StringComparison.Ordinal), game.Describe());
        // Any leftover entry fails this, even an empty file; a missing folder would throw.
        Assert.Empty(Directory.EnumerateFileSystemEntries(game.DataFolder));
    }
}
