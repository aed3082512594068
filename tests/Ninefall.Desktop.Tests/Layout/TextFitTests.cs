using System;
using System.Collections.Generic;
using System.Linq;
using Ninefall.Desktop.Host;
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

    // The smallest text a player should have to read, in the window's own pixels.
    private const float FloorPixels = 12f;

    // How large the canvas is drawn in the smallest window laid out in each shape: the smallest window
    // the game lets itself be made for portrait; for landscape one as tall as that and just wide enough
    // to turn landscape.
    private static float SmallestWindowScale(Arrangement shape)
    {
        if (shape == Arrangement.Portrait)
        {
            return MathF.Min(WindowSizeMemory.MinWidth / CanvasShape.ShortSide, WindowSizeMemory.MinHeight / CanvasShape.LongSide);
        }
        float width = WindowSizeMemory.MinHeight * CanvasShape.LandscapeFrom;
        return width / CanvasShape.SizeFor(Arrangement.Landscape, CanvasShape.LandscapeFrom).X;
    }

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
    [MemberData(nameof(ScenesInEveryLanguage))]
    public void No_text_of_the_scene_is_drawn_below_the_floor_in_the_smallest_window(string scene, ELanguage language, Arrangement shape)
    {
        SceneRun run = SceneRun.Open(scene, language, shape);

        List<SmallText> small = SmallText.Under(run.Canvas, SmallestWindowScale(shape), FloorPixels);

        Assert.True(small.Count == 0, $"{scene} in {language}, {shape}, {FloorPixels} px at the smallest window:\n" + string.Join('\n', small));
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

    [Theory]
    [MemberData(nameof(VariantsInEveryLanguage))]
    public void No_text_the_scenes_can_show_is_drawn_below_the_floor_in_the_smallest_window(string variant, ELanguage language, Arrangement shape)
    {
        (string scene, Func<SceneRun, IEnumerable<string>> steps) = TextVariants.All[variant];
        SceneRun run = SceneRun.Open(scene, language, shape);

        var small = new List<string>();
        foreach (string state in steps(run))
        {
            small.AddRange(SmallText.Under(run.Canvas, SmallestWindowScale(shape), FloorPixels).Select(t => $"{state}: {t}"));
        }

        Assert.True(small.Count == 0, $"{variant} in {language}, {shape}, {FloorPixels} px at the smallest window:\n" + string.Join('\n', small));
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
