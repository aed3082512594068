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
    // do not see the interface.
    private static readonly string[] Interface = { "ui", "screens", "ads", "app" };

    public static TheoryData<string, string[]> Rules => new()
    {
        { "core", Interface.Append("modes").ToArray() },
        { "localization", Interface.Append("modes").ToArray() },
        { "player", Interface.Append("modes").ToArray() },
        { "board", Interface.Append("modes").ToArray() },
        { "modes", Interface },
        { "keys", Interface.Concat(new[] { "modes", "board", "player", "core" }).ToArray() },
        { "config", Interface.Concat(new[] { "modes", "board", "player", "core" }).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_layer_names_no_type_of_a_layer_above_it(string folder, string[] forbidden)
    {
        IReadOnlyList<LayerReference> references = GameSources.Value.ReferencesFrom(folder);
        string[] breaches = references
            .Where(r => forbidden.Contains(r.TargetFolder))
            .Select(r => $"{r.File}:{r.Line}: {r.TypeName} ({r.TargetFolder}/)")
            .Distinct()
            .ToArray();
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
        LayerSources sources = LayerSources.Load(extraBoardFile: Breach);
        LayerReference[] fromOffender = sources.ReferencesFrom("board").Where(r => r.File.EndsWith("Offender.cs", StringComparison.Ordinal)).ToArray();
        Assert.Contains(fromOffender, r => r.TypeName == "EndlessGameMode" && r.TargetFolder == "modes");
        Assert.DoesNotContain(fromOffender, r => r.TargetFolder == "screens");
    }

    private static readonly Lazy<LayerSources> GameSources = new(() => LayerSources.Load());
}
