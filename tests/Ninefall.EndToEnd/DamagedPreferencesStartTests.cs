/*
 * Starts the real program on a preference file that breaks off in mid-entry and checks what it
 * makes of it. The stored recovery entries, the damaged copy and standard error are checked while
 * the game runs, and the entry naming the copy once more after it has closed.
 */
using System;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;

namespace Ninefall.EndToEnd;

/// <summary>A player whose preference file was cut short by a crash starts the game again.</summary>
[Collection(DesktopProgramCollection.Name)]
public sealed class DamagedPreferencesStartTests
{
    /// <summary>
    /// Two whole entries, BgmVolume and MaxScore, come before the cut inside the third key, hence
    /// the expected count of 2 recovered entries.
    /// </summary>
    private const string CutFile =
        "{\"version\":1,\"values\":{\"BgmVolume\":{\"float\":0.0},\"MaxScore\":{\"int\":77},\"SoundEffectVol";

    private static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan SayTimeout = TimeSpan.FromSeconds(5);

    private readonly XvfbSession _x;

    public DamagedPreferencesStartTests(XvfbSession x)
    {
        _x = x;
    }

    [Fact]
    public void The_entries_before_the_cut_are_kept_and_the_recovery_is_stored_for_the_home_screen_and_said()
    {
        using var game = new GameProcess(_x.Display);
        // Must be written before Start, so that the game finds the cut file when it loads.
        File.WriteAllText(game.PreferencesPath, CutFile);

        game.Start();
        GameWindow window = GameWindow.WaitFor(_x.Display, game, WindowTimeout);

        // These entries are read once, without polling: they must be on disk by the time the
        // window is found.
        Assert.True(PreferencesFile.ReadInt(game.DataFolder, "MaxScore") == 77, PreferencesText(game));
        Assert.True(PreferencesFile.ReadInt(game.DataFolder, "DATA_RECOVERED_ENTRIES") == 2, PreferencesText(game));
        Assert.True(PreferencesFile.ReadInt(game.DataFolder, "DATA_RECOVERED_LOST") == -1, PreferencesText(game));
        string? copy = PreferencesFile.ReadString(game.DataFolder, "DATA_RECOVERED");
        Assert.True(copy is not null && Regex.IsMatch(copy, @"^preferences\.damaged-\d{8}-\d{6}\.json$"), PreferencesText(game));
        Assert.Equal(CutFile, File.ReadAllText(Path.Combine(game.DataFolder, copy)));
        // Polled, unlike the stored entries, since the message may reach this process later than
        // the window does.
        Assert.True(
            Poll.Until(() => game.StandardError.Contains(copy, StringComparison.Ordinal), SayTimeout),
            $"standard error does not name the damaged copy {copy}\n{game.Describe()}");

        window.RequestClose();
        Assert.True(game.WaitForExit(ExitTimeout), $"the game did not end within {ExitTimeout} of the close request\n{game.Describe()}");
        Assert.True(game.ExitCode == 0, game.Describe());
        // A normal exit must leave the entry in place.
        Assert.Equal(copy, PreferencesFile.ReadString(game.DataFolder, "DATA_RECOVERED"));
    }

    private static string PreferencesText(GameProcess game) =>
        File.Exists(game.PreferencesPath) ? File.ReadAllText(game.PreferencesPath) : "(no preferences.json)";
}
