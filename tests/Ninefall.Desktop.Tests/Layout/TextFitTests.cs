using System;
using System.Collections.Generic;
using System.Linq;
using Ninefall.Desktop.Host;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Layout;

/// <summary>
/// Every text of every screen, laid out with the fonts the game draws with, fits its box in each
/// language once it has shrunk to its floor and wrapped, and is seen only on the canvas.
/// </summary>
[Collection(HeadlessWorldCollection.Name)]
public sealed class TextFitTests
{
    private static readonly ELanguage[] Languages = Enum.GetValues<ELanguage>();

    // The smallest text a player should have to read, in the window's own pixels.
    private const float FloorPixels = 12f;

    // The portrait canvas letterboxed into the smallest window the game lets itself be made.
    private static readonly float SmallestWindowScale = MathF.Min(
        WindowSizeMemory.MinWidth / BuildInfo.CanvasWidth, WindowSizeMemory.MinHeight / BuildInfo.CanvasHeight);

    public static TheoryData<string, ELanguage> ScenesInEveryLanguage() =>
        Table(SceneCatalogue.All.Select(s => s.Name));

    public static TheoryData<string, ELanguage> VariantsInEveryLanguage() =>
        Table(TextVariants.All.Keys);

    [Theory]
    [MemberData(nameof(ScenesInEveryLanguage))]
    public void Every_text_of_the_scene_fits_its_box(string scene, ELanguage language)
    {
        SceneRun run = SceneRun.Open(scene, language);

        AssertFits([(scene, TextProblem.Under(run.Canvas))], language);
    }

    [Theory]
    [MemberData(nameof(ScenesInEveryLanguage))]
    public void No_text_of_the_scene_is_drawn_below_the_floor_in_the_smallest_window(string scene, ELanguage language)
    {
        SceneRun run = SceneRun.Open(scene, language);

        List<SmallText> small = SmallText.Under(run.Canvas, SmallestWindowScale, FloorPixels);

        Assert.True(small.Count == 0, $"{scene} in {language}, {FloorPixels} px at the smallest window:\n" + string.Join('\n', small));
    }

    [Theory]
    [MemberData(nameof(VariantsInEveryLanguage))]
    public void Every_text_the_scenes_can_show_fits_its_box(string variant, ELanguage language)
    {
        (string scene, Func<SceneRun, IEnumerable<string>> steps) = TextVariants.All[variant];
        SceneRun run = SceneRun.Open(scene, language);

        var checkedStates = new List<(string State, List<TextProblem> Problems)>();
        foreach (string state in steps(run))
        {
            checkedStates.Add((state, TextProblem.Under(run.Canvas)));
        }

        Assert.NotEmpty(checkedStates);
        AssertFits(checkedStates, language);
    }

    [Theory]
    [MemberData(nameof(VariantsInEveryLanguage))]
    public void No_text_the_scenes_can_show_is_drawn_below_the_floor_in_the_smallest_window(string variant, ELanguage language)
    {
        (string scene, Func<SceneRun, IEnumerable<string>> steps) = TextVariants.All[variant];
        SceneRun run = SceneRun.Open(scene, language);

        var small = new List<string>();
        foreach (string state in steps(run))
        {
            small.AddRange(SmallText.Under(run.Canvas, SmallestWindowScale, FloorPixels).Select(t => $"{state}: {t}"));
        }

        Assert.True(small.Count == 0, $"{variant} in {language}, {FloorPixels} px at the smallest window:\n" + string.Join('\n', small));
    }

    private static TheoryData<string, ELanguage> Table(IEnumerable<string> names)
    {
        var data = new TheoryData<string, ELanguage>();
        foreach (string name in names)
        {
            foreach (ELanguage language in Languages)
            {
                data.Add(name, language);
            }
        }
        return data;
    }

    private static void AssertFits(List<(string State, List<TextProblem> Problems)> states, ELanguage language)
    {
        var failing = states.Where(s => s.Problems.Count > 0).ToList();
        Assert.True(failing.Count == 0, string.Join('\n', failing.Select(s =>
            $"{s.State} in {language}:\n" + string.Join('\n', s.Problems.Select(o => "  " + o)))));
    }
}
