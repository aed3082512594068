/*
 * Feeds small hand-made draw lists to the culler and checks which items it marks as hidden. Array
 * order is draw order, and each flag answers for the item at the same index. The last theory tests
 * the opacity answer for part of a picture, built from generated pixels.
 */
using System;
using Microsoft.Xna.Framework;
using Ninefall.Desktop.Rendering;
using Platform.Display;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

/// <summary>What a frame leaves out: items wholly under an opaque quad drawn later, and nothing else.</summary>
public sealed class OcclusionTests
{
    private static readonly RectF Screen = new(0f, 0f, 540f, 960f);
    /// <summary>
    /// Spans x 100 to 400 and y 200 to 600; the cases below are placed against these edges.
    /// </summary>
    private static readonly RectF Card = new(100f, 200f, 300f, 400f);

    /// <summary>
    /// The cell that reaches past the edge runs from x 380 to 420, 20 units beyond the card's right
    /// side at 400, so it must still be drawn.
    /// </summary>
    public static TheoryData<string, RectF, bool, RectF, bool, bool> Pairs => new()
    {
        // what is drawn first, what is drawn over it, and whether the first is left out
        { "a backdrop under the next screen's opaque backdrop", Screen, true, Screen, true, true },
        { "a cell under an opaque card", new RectF(150f, 250f, 40f, 40f), false, Card, true, true },
        { "a cell sharing the card's edges", Card, false, Card, true, true },
        { "a backdrop under a translucent dimmer", Screen, true, Screen, false, false },
        { "a cell reaching past the card's edge", new RectF(380f, 250f, 40f, 40f), false, Card, true, false },
        { "a card over a smaller opaque quad is not hidden by it", Card, true, new RectF(150f, 250f, 40f, 40f), true, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void An_item_is_left_out_only_when_an_opaque_quad_drawn_after_it_covers_it_wholly(string because, RectF under, bool underOpaque, RectF over, bool overOpaque, bool hidden)
    {
        bool[] flags = Cull(new CoverItem(under, underOpaque), new CoverItem(over, overOpaque));

        Assert.True(hidden == flags[0], because);
        Assert.False(flags[1], "the topmost item is always drawn");
    }

    [Fact]
    public void An_opaque_quad_hides_nothing_drawn_after_it()
    {
        bool[] flags = Cull(new CoverItem(Screen, true), new CoverItem(Card, false), new CoverItem(new RectF(0f, 0f, 10f, 10f), false));

        Assert.Equal(new[] { false, false, false }, flags);
    }

    [Fact]
    public void A_translucent_quad_between_lets_the_opaque_top_still_hide_the_bottom()
    {
        // The last item hides both others: the translucent quad neither hides the card itself nor
        // shields it from the cover above.
        bool[] flags = Cull(new CoverItem(Card, false), new CoverItem(Screen, false), new CoverItem(Screen, true));

        Assert.Equal(new[] { true, true, false }, flags);
    }

    [Fact]
    public void Items_off_screen_or_empty_are_left_out()
    {
        // The rectangle starts at x 600 on a screen 540 wide, so clipping leaves nothing of it.
        // Neither item has a cover over it, so being empty is reason enough to be left out.
        RectF offScreen = FramePlan.Clip(new RectF(600f, 0f, 50f, 50f), Screen);

        Assert.Equal(new[] { true, true }, Cull(new CoverItem(offScreen, false), new CoverItem(default, true)));
    }

    [Fact]
    public void Many_small_opaque_quads_do_not_push_out_the_large_one_that_covers_the_frame()
    {
        // Three times MaxCovers small quads follow the large one, more than the culler can keep.
        // They are 8 wide at steps of 10, so they never join into a cover, and only the
        // full-screen quad can hide the card.
        var items = new CoverItem[OcclusionCuller.MaxCovers * 3 + 2];
        items[0] = new CoverItem(Card, false);
        items[1] = new CoverItem(Screen, true);
        for (int i = 2; i < items.Length; i++)
        {
            items[i] = new CoverItem(new RectF(i * 10f, 5f, 8f, 8f), true);
        }

        Assert.True(Cull(items)[0]);
    }

    /// <summary>
    /// Clear corners fill pixels 0 to 2. A patch starting at 3 has the clear pixel 2 as its
    /// neighbour and fails; one starting at 4 has the opaque pixel 3 and passes.
    /// </summary>
    public static TheoryData<string, Rectangle, bool> Patches => new()
    {
        { "the middle of a rounded card", new Rectangle(8, 8, 16, 16), true },
        { "the whole card, its clear corners with it", new Rectangle(0, 0, 32, 32), false },
        { "a patch one pixel short of a clear corner: filtering reads that pixel", new Rectangle(3, 3, 10, 10), false },
        { "a patch two pixels clear of the corners", new Rectangle(4, 4, 10, 10), true },
    };

    [Theory]
    [MemberData(nameof(Patches))]
    public void A_picture_patch_is_opaque_when_it_and_the_pixels_round_it_are(string because, Rectangle patch, bool opaque)
    {
        // 32 x 32, opaque but for a clear 3 x 3 square at each corner.
        const int side = 32;
        var rgba = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                bool corner = (x < 3 || x >= side - 3) && (y < 3 || y >= side - 3);
                // Only the alpha byte, the fourth of each pixel, is written, as opacity is all
                // that is tested.
                rgba[(y * side + x) * 4 + 3] = corner ? (byte)0 : (byte)255;
            }
        }
        byte[] extruded = ExtrudedPixels.Make(rgba, side, side, SpriteAtlas.Border);
        // The picture sits at (500, 700) on its page and IsOpaque takes page coordinates, so the
        // patch is shifted by the same amount below. The border passed here must match the one
        // used for extruding.
        var region = new AtlasRegion(null!, new Rectangle(500, 700, side, side), PictureOpacity.FromExtruded(extruded, side, side, SpriteAtlas.Border));

        Assert.True(opaque == region.IsOpaque(new Rectangle(500 + patch.X, 700 + patch.Y, patch.Width, patch.Height)), because);
    }

    /// <summary>
    /// A new culler and a new flag array for each call keep one case from affecting another.
    /// </summary>
    private static bool[] Cull(params CoverItem[] items)
    {
        var hidden = new bool[items.Length];
        new OcclusionCuller().Cull(items, hidden);
        return hidden;
    }
}
