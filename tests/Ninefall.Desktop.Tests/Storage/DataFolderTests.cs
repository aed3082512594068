/*
 * Checks how DataFolder chooses the folder for saved data and that constructing one creates it.
 * ResolvePath takes its variables through a function, so the tests give it a dictionary and leave
 * the real environment alone.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Ninefall.Desktop.Storage;
using Xunit;

namespace Ninefall.Desktop.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty override counts as unset. An XDG path that is empty or relative is passed over for
    /// .local/share under the home folder.
    /// </summary>
    [SkippableTheory]
    [InlineData("/srv/profile", "/xdg", "/srv/profile")]
    [InlineData("", "/xdg", "/xdg/Ninefall")]
    [InlineData(null, "/xdg", "/xdg/Ninefall")]
    [InlineData(null, "relative/xdg", "/home/player/.local/share/Ninefall")]
    [InlineData(null, "", "/home/player/.local/share/Ninefall")]
    [InlineData(null, null, "/home/player/.local/share/Ninefall")]
    public void On_Linux_the_override_wins_then_the_XDG_data_home_then_the_home_folder(string? overridden, string? xdgDataHome, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG rules apply on Linux");
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.OverrideVariable] = overridden,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = "/home/player",
        };

        // A variable set to null in a case reads like one that is not set.
        Assert.Equal(expected, DataFolder.ResolvePath(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_missing_folder_is_created_with_its_parents()
    {
        using var temporary = new TemporaryFolder();
        // Neither "profiles" nor "second" exists yet, so the constructor has to create both
        // levels.
        string nested = temporary.PathOf("profiles/second");

        var folder = new DataFolder(nested);

        Assert.True(Directory.Exists(nested));
        Assert.Equal(Path.Combine(nested, "preferences.json"), folder.PathOf("preferences.json"));
    }
}
