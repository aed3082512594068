using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Xml.Linq;
using Ninefall.Desktop.Host;
using Ninefall.TestAssets;
using Xunit;

namespace Ninefall.Desktop.Tests.Packaging;

/// <summary>
/// The launcher entry and the macOS bundle's description that tools/package.sh fills in: the keys
/// desktops read to start the game, find its icon and match its window to the entry.
/// </summary>
public sealed class PackagingFileTests
{
    private static readonly string Folder = Path.Combine(RepoPaths.Root, "tools", "packaging");

    [Theory]
    [InlineData("Type", "Application")]
    [InlineData("Name", "Ninefall")]
    [InlineData("Exec", "@EXEC@")]
    [InlineData("Icon", "ninefall")]
    [InlineData("Terminal", "false")]
    [InlineData("Categories", "Game;LogicGame;")]
    [InlineData("StartupWMClass", DesktopIdentity.AppId)]
    public void The_launcher_entry_starts_the_game_and_matches_its_window(string key, string value)
    {
        // Splitting into two parts at most keeps any later equals sign in the value: "A=b=c" gives
        // "A" and "b=c". ToDictionary throws on a repeated key, so a duplicate fails too.
        Dictionary<string, string> entry = File.ReadAllLines(Path.Combine(Folder, "ninefall.desktop"))
            .Skip(1)
            .Where(line => line.Contains('='))
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal("[Desktop Entry]", File.ReadLines(Path.Combine(Folder, "ninefall.desktop")).First());
        Assert.Equal(value, entry[key]);
    }

    [Theory]
    [InlineData("CFBundleIdentifier", "com.ninefall.game")]
    [InlineData("CFBundleExecutable", "Ninefall.Desktop")]
    [InlineData("CFBundleIconFile", "ninefall.icns")]
    [InlineData("CFBundlePackageType", "APPL")]
    [InlineData("CFBundleShortVersionString", "@VERSION@")]
    [InlineData("CFBundleVersion", "@VERSION@")]
    public void The_bundle_names_its_program_icon_and_version(string key, string value)
    {
        // A plist dict lists keys and values as flat siblings, so the value is the node right
        // after its key. A comment between them would break the cast, and a repeated key makes
        // SingleOrDefault throw.
        XElement dict = XDocument.Load(Path.Combine(Folder, "Info.plist")).Root!.Element("dict")!;
        XElement? named = dict.Elements("key").SingleOrDefault(k => k.Value == key);

        Assert.NotNull(named);
        Assert.Equal(value, ((XElement)named.NextNode!).Value);
    }
}
