using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;

namespace Ninefall.Tests.Architecture;

/// <summary>
/// The game library is one assembly, so the compiler cannot keep its layers apart; this test does.
/// Each folder of src/Ninefall is a layer, and no file may name a type declared in a layer it must
/// not see. The compiler's own semantic model resolves every name, so a word in a comment or a
/// property that shares a type's name counts for nothing.
/// </summary>
public sealed class LayerTests
{
    // What each folder must not see. The contracts (keys/, config/) are free for all; the model
    // (core/, localization/, player/, board/) sees neither the modes nor the interface; the modes
    // do not see the interface. The interface framework (ui/) knows no screen, no advertisement
    // and nothing of the application; the advertisements reach the framework only through the
    // popup's advertisement slot they implement.
    private static readonly string[] Interface = { "ui", "screens", "ads", "app" };

    private static readonly string[] Contracts = { "keys", "config" };

    private static readonly string[] Model = { "core", "localization", "player", "board" };

    private static readonly string[] AdsSeeOfTheFramework = { "IPopupNativeAd", "PopupNativeAd" };

    public static TheoryData<string, string[], string[]> Rules => new()
    {
        { "core", Interface.Append("modes").ToArray(), [] },
        { "localization", Interface.Append("modes").ToArray(), [] },
        { "player", Interface.Append("modes").ToArray(), [] },
        { "board", Interface.Append("modes").ToArray(), [] },
        { "modes", Interface, [] },
        { "keys", Interface.Concat(Model).Append("modes").ToArray(), [] },
        { "config", Interface.Concat(Model).Append("modes").ToArray(), [] },
        { "ui", new[] { "screens", "ads", "app" }, [] },
        { "ads", new[] { "ui", "screens", "app" }, AdsSeeOfTheFramework },
        // A file at the root of the library belongs to no layer, so it may name nothing.
        { ".", Interface.Concat(Model).Concat(Contracts).Append("modes").ToArray(), [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_layer_names_no_type_of_a_layer_above_it(string folder, string[] forbidden, string[] allowed)
    {
        string[] breaches = Breaches(GameSources.Value, folder, forbidden, allowed);
        Assert.True(breaches.Length == 0, $"{folder}/ reaches up:\n" + string.Join("\n", breaches));
    }

    [Fact]
    public void Every_folder_of_the_game_library_has_a_rule()
    {
        string[] folders = Directory.GetDirectories(LayerSources.GameFolder)
            .Select(Path.GetFileName)
            .Where(f => f is not ("bin" or "obj"))
            .ToArray()!;
        var ruled = new HashSet<string>(Rules.Select(row => (string)row[0]).Concat(Interface));
        Assert.All(folders, f => Assert.Contains(f, ruled));
    }

    [Theory]
    [InlineData("screens", "ads", "app")]
    [InlineData("screens", "app")]
    public void The_framework_compiles_without_what_sits_beside_it(params string[] leftOut)
    {
        IReadOnlyList<string> errors = LayerSources.ErrorsWithout(leftOut);
        Assert.True(errors.Count == 0, $"without {string.Join(", ", leftOut)}:\n" + string.Join("\n", errors));
    }

    [Fact]
    public void The_check_sees_a_root_file_and_what_names_it()
    {
        // A made-up file at the root of the library names a board type, and a made-up board file
        // names the root file's type: both are seen, the root being a folder like any other.
        const string Root = """
            public static class Loose
            {
                public static object Board() => typeof(PuzzleGame);
            }
            """;
        const string Board = """
            public static class Offender
            {
                public static object Pick() => typeof(Loose);
            }
            """;
        LayerSources sources = LayerSources.Load(("Loose.cs", Root), (Path.Combine("board", "Offender.cs"), Board));
        Assert.Contains(BreachesOf(sources, "."), b => b.StartsWith("Loose.cs:3: PuzzleGame", StringComparison.Ordinal));
        Assert.Contains(sources.ReferencesFrom("board"), r => r.TypeName == "Loose" && r.TargetFolder == ".");
    }

    [Theory]
    [InlineData("keys", "LanguageBase", "localization")]
    [InlineData("config", "LanguageBase", "localization")]
    [InlineData("ui", "HomeView", "screens")]
    [InlineData("ui", "Ad.AdManager", "ads")]
    [InlineData("ui", "GameApp", "app")]
    [InlineData("ads", "UI.UIManager", "ui")]
    [InlineData("ads", "GameApp", "app")]
    public void The_rules_see_a_breach_of_the_contracts_the_framework_and_the_advertisements(string folder, string typeName, string target)
    {
        string file = $$"""
            public static class Offender
            {
                public static object Named() => typeof({{typeName}});
            }
            """;
        LayerSources sources = LayerSources.Load((Path.Combine(folder, "Offender.cs"), file));
        string simpleName = typeName[(typeName.LastIndexOf('.') + 1)..];
        Assert.Contains(BreachesOf(sources, folder), b => b.Contains($"Offender.cs:3: {simpleName} ({target}/)", StringComparison.Ordinal));
    }

    private static string[] BreachesOf(LayerSources sources, string folder)
    {
        object[] rule = Rules.Single(row => (string)row[0] == folder);
        return Breaches(sources, folder, (string[])rule[1], (string[])rule[2]);
    }

    private static string[] Breaches(LayerSources sources, string folder, string[] forbidden, string[] allowed) =>
        sources.ReferencesFrom(folder)
            .Where(r => forbidden.Contains(r.TargetFolder) && !allowed.Contains(r.OwnerName))
            .Select(r => $"{r.File}:{r.Line}: {r.TypeName} ({r.TargetFolder}/)")
            .Distinct()
            .ToArray();

    [Fact]
    public void The_check_sees_a_reference_that_breaks_a_rule()
    {
        // A made-up board file that names a mode's type and a screen's key family: only the first
        // is a breach, since keys are contracts.
        const string Breach = """
            public static class Offender
            {
                public static object Pick() => typeof(EndlessGameMode);

                public static object Key() => GameView.EventKeys.RefreshView;
            }
            """;
        LayerSources sources = LayerSources.Load((Path.Combine("board", "Offender.cs"), Breach));
        LayerReference[] fromOffender = sources.ReferencesFrom("board").Where(r => r.File.EndsWith("Offender.cs", StringComparison.Ordinal)).ToArray();
        Assert.Contains(fromOffender, r => r.TypeName == "EndlessGameMode" && r.TargetFolder == "modes");
        Assert.DoesNotContain(fromOffender, r => r.TargetFolder == "screens");
    }

    private static readonly Lazy<LayerSources> GameSources = new(() => LayerSources.Load());
}
