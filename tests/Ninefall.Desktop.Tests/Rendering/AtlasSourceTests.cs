using System;
using System.Linq;
using Microsoft.Xna.Framework;
using Ninefall.Desktop.Rendering;
using Platform.Assets;
using Platform.Display;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

/// <summary>Source rectangles in a picture's own pixels, as the display list gives them, moved onto the atlas page.</summary>
public sealed class AtlasSourceTests
{
    // A 64 x 64 picture packed at (130, 70) on its page.
    private static readonly Rectangle Bounds = new(130, 70, 64, 64);

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]    // no source: the whole picture
    [InlineData(0f, 0f, 64f, 64f)]
    public void A_whole_picture_is_its_own_rectangle_on_the_page(float x, float y, float width, float height)
    {
        Assert.True(AtlasRegion.TryMapSource(Bounds, new RectF(x, y, width, height), out Rectangle page));
        Assert.Equal(Bounds, page);
    }

    [Theory]
    [InlineData(92f, 2f)]   // the frame of a picked block, as drawn
    [InlineData(41f, 1f)]   // a middle one unit wide still shows the picture's whole middle
    [InlineData(300f, 1f)]
    public void The_nine_patches_of_a_sliced_picture_land_inside_it_and_cover_it_exactly(float side, float pixelsPerUnit)
    {
        var sprite = new Sprite("Textures/frame", "frame.png", 64, 64, new SliceBorder(20, 20, 20, 20));
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MaxPatches];
        int count = NineSlice.Compute(new RectF(-side / 2f, -side / 2f, side, side), sprite, pixelsPerUnit, patches);

        Rectangle[] onPage = new Rectangle[count];
        for (int i = 0; i < count; i++)
        {
            Assert.True(AtlasRegion.TryMapSource(Bounds, patches[i].Source, out onPage[i]));
        }

        Assert.Equal(9, count);
        Assert.Equal(new Rectangle(130, 70, 20, 20), onPage[0]);
        Assert.Equal(new Rectangle(150, 90, 24, 24), onPage[4]);
        Assert.Equal(new Rectangle(174, 114, 20, 20), onPage[8]);
        Assert.All(onPage, r => Assert.True(Bounds.Contains(r), $"{r} leaves the picture {Bounds}"));
        Assert.Equal(64 * 64, onPage.Sum(r => r.Width * r.Height));
        Assert.DoesNotContain(onPage.SelectMany((a, i) => onPage.Skip(i + 1), (a, b) => a.Intersects(b)), hit => hit);
    }

    [Theory]
    [InlineData(50f, 50f, 30f, 30f, 180, 120, 14, 14)]   // past the right and bottom edges
    [InlineData(-10f, 4f, 20f, 8f, 130, 74, 10, 8)]     // before the left edge
    [InlineData(2.9f, 3.2f, 10.9f, 5.5f, 132, 73, 10, 5)] // fractions are dropped, as they always were
    public void A_source_reaching_past_the_picture_is_cut_to_it_so_no_neighbour_shows(float x, float y, float width, float height, int px, int py, int pw, int ph)
    {
        Assert.True(AtlasRegion.TryMapSource(Bounds, new RectF(x, y, width, height), out Rectangle page));
        Assert.Equal(new Rectangle(px, py, pw, ph), page);
    }

    [Theory]
    [InlineData(64f, 0f, 10f, 10f)]
    [InlineData(0f, -30f, 10f, 20f)]
    [InlineData(0f, 0f, 0.5f, 10f)]
    public void A_source_with_nothing_of_the_picture_in_it_draws_nothing(float x, float y, float width, float height)
    {
        Assert.False(AtlasRegion.TryMapSource(Bounds, new RectF(x, y, width, height), out _));
    }
}
