using System;
using System.Collections.Generic;
using System.Linq;
using Platform.Display;
using Xunit;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>
/// Every text of every screen, laid out with the fonts the game draws with, fits its box in each
/// language once it has shrunk to its floor and wrapped, and is seen only on the canvas, in both
/// arrangements of the window.
/// </summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class TextFitTests
{
    private static readonly ELanguage[] Languages = Enum.GetValues<ELanguage>();
    private static readonly Arrangement[] Shapes = Enum.GetValues<Arrangement>();

    public static TheoryData<string, ELanguage, Arrangement> ScenesInEveryLanguage() =>
        Table(SceneCatalogue.All.Select(s => s.Name));

    public static TheoryData<string, ELanguage, Arrangement> VariantsInEveryLanguage() =>
        Table(TextVariants.All.Keys);

    [Theory]
    [MemberData(nameof(ScenesInEveryLanguage))]
    public void Every_text_of_the_scene_fits_its_box(string scene, ELanguage language, Arrangement shape)
    {
        SceneRun run = SceneRun.Open(scene, language, shape);

        AssertFits([(scene, TextProblem.Under(run.Canvas))], language, shape);
    }

    [Theory]
    [MemberData(nameof(VariantsInEveryLanguage))]
    public void Every_text_the_scenes_can_show_fits_its_box(string variant, ELanguage language, Arrangement shape)
    {
        (string scene, Func<SceneRun, IEnumerable<string>> steps) = TextVariants.All[variant];
        SceneRun run = SceneRun.Open(scene, language, shape);

        var checkedStates = new List<(string State, List<TextProblem> Problems)>();
        foreach (string state in steps(run))
        {
            checkedStates.Add((state, TextProblem.Under(run.Canvas)));
        }

        Assert.NotEmpty(checkedStates);
        AssertFits(checkedStates, language, shape);
    }

    private static TheoryData<string, ELanguage, Arrangement> Table(IEnumerable<string> names)
    {
        var data = new TheoryData<string, ELanguage, Arrangement>();
        foreach (string name in names)
        {
            foreach (ELanguage language in Languages)
            {
                foreach (Arrangement shape in Shapes)
                {
                    data.Add(name, language, shape);
                }
            }
        }
        return data;
    }

    private static void AssertFits(List<(string State, List<TextProblem> Problems)> states, ELanguage language, Arrangement shape)
    {
        var failing = states.Where(s => s.Problems.Count > 0).ToList();
        Assert.True(failing.Count == 0, string.Join('\n', failing.Select(s =>
            $"{s.State} in {language}, {shape}:\n" + string.Join('\n', s.Problems.Select(o => "  " + o)))));
    }
}
