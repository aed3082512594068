/*
 * Checks how ColorLibrary.DrawColors fills a list with distinct block colours: theme colours
 * first, then others from the random set. The caller passes a test on the current count, and
 * colours are added while it holds. Draws come from the world's seeded random source, so each test
 * makes a headless world first.
 */
using System.Collections.Generic;
using System.Linq;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class ColorLibraryTests
{
    private static readonly Color[] Theme = ColorLibrary.FirstColorCoder[0].Select(Color.FromHex).ToArray();

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(77UL)]
    [InlineData(123456789UL)]
    public void The_first_four_colours_are_the_theme_colours_and_more_never_are(ulong seed)
    {
        GameWorld.UseHeadless(seed);
        ColorLibrary.InitThemeColorCoder();
        var colors = new List<Color>();

        ColorLibrary.DrawColors(colors, count => count < 4);
        Assert.Equal(4, colors.Count);
        Assert.All(Theme, theme => Assert.Contains(colors, c => c.IsSame(theme)));

        // Goes on with the same list, so the four theme colours stay in front and five more are
        // added.
        ColorLibrary.DrawColors(colors, count => count < 9);
        Assert.Equal(9, colors.Count);
        Assert.All(colors.Skip(4), c => Assert.DoesNotContain(Theme, theme => theme.IsSame(c)));
        Assert.All(colors.Skip(4), c => Assert.Contains(ColorLibrary.RandomColorCoder, code => Color.FromHex(code).IsSame(c)));
        Assert.Equal(9, colors.Distinct().Count());
    }

    [Fact]
    public void The_last_colour_added_is_returned_and_nothing_is_drawn_when_none_is_needed()
    {
        GameWorld.UseHeadless();
        var colors = new List<Color>();

        // The test fails at once, so the list stays empty and there is no last colour to return.
        Color? none = ColorLibrary.DrawColors(colors, _ => false);
        Color? last = ColorLibrary.DrawColors(colors, count => count < 5);

        Assert.Null(none);
        Assert.Equal(colors[^1], last);
        Assert.All(colors, c => Assert.Equal(1f, c.A));
    }

    [Fact]
    public void A_test_that_more_than_every_colour_cannot_satisfy_stops_at_23_instead_of_hanging()
    {
        GameWorld.UseHeadless();
        var colors = new List<Color>();

        // The count can never reach 30 with distinct colours, so the draw has to end when they run
        // out.
        ColorLibrary.DrawColors(colors, count => count < 30);

        Assert.Equal(23, colors.Count);
    }

    [Fact]
    public void The_same_seed_draws_the_same_colours()
    {
        List<Color> Draw()
        {
            // Seeding again inside the function restarts the random sequence; without it the
            // second draw would carry on from the first.
            GameWorld.UseHeadless(seed: 42);
            var colors = new List<Color>();
            ColorLibrary.DrawColors(colors, count => count < 8);
            return colors;
        }

        Assert.Equal(Draw(), Draw());
    }
}
