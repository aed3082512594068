/*
 * Checks how AtlasPacker places rectangles on shelves and opens further pages when the present
 * ones have no room. A slot gives the page and the rectangle's own pixels, with the border left
 * clear around them. Each placement depends on those before it, so the order of the TryPlace calls
 * is part of every expected position. The first test checks many sizes by comparing pairs, the
 * others pin exact slots.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Ninefall.Desktop.Rendering;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Rectangles_of_every_shape_never_overlap_keep_their_border_clear_and_stay_on_their_page()
    {
        const int border = 2;
        var packer = new AtlasPacker(256, 256, border);
        // The fixed seed repeats the same sizes on each run. Next(1, 90) gives at most 89, or 93
        // with both borders, so every rectangle fits a page of 256 and no call may fail.
        var random = new Random(11);
        var placed = new List<AtlasSlot>();
        for (int i = 0; i < 400; i++)
        {
            Assert.True(packer.TryPlace(random.Next(1, 90), random.Next(1, 90), out AtlasSlot slot));
            placed.Add(slot);
        }

        Assert.True(packer.PageCount > 2, $"the test means to fill pages, yet {packer.PageCount} held everything");
        foreach (AtlasSlot slot in placed)
        {
            Assert.True(slot.X >= border && slot.Y >= border && slot.X + slot.Width + border <= 256 && slot.Y + slot.Height + border <= 256, $"{slot} with its border leaves the page");
        }
        // With its border, no rectangle reaches another; so their own pixels stay two borders apart.
        foreach ((AtlasSlot a, int i) in placed.Select((s, i) => (s, i)))
        {
            // Skipping i + 1 compares each pair once. The cast to a nullable slot makes
            // FirstOrDefault return null when nothing is hit; a plain struct would give a default
            // slot that looks like a hit.
            AtlasSlot? hit = placed.Skip(i + 1).Cast<AtlasSlot?>().FirstOrDefault(b => b!.Value.Page == a.Page && Overlap(Outer(a, border), Outer(b.Value, border)));
            Assert.True(hit is null, $"{a} and {hit} share pixels of their borders");
        }
    }

    [Fact]
    public void A_full_page_opens_the_next_one_and_the_old_page_still_takes_what_fits_its_shelves()
    {
        var packer = new AtlasPacker(64, 64, 1);
        var squares = new AtlasSlot[3];
        for (int i = 0; i < squares.Length; i++)
        {
            Assert.True(packer.TryPlace(30, 30, out squares[i]));
        }
        // With its borders it is 64 wide and needs a whole shelf, but the third square already
        // holds the left half of the second one.
        Assert.True(packer.TryPlace(62, 30, out AtlasSlot wide));
        Assert.True(packer.TryPlace(30, 30, out AtlasSlot fourth));

        // 32 x 32 with their borders: two shelves of two fill the page, the wide one goes on a new page.
        Assert.Equal(new[] { new AtlasSlot(0, 1, 1, 30, 30), new AtlasSlot(0, 33, 1, 30, 30), new AtlasSlot(0, 1, 33, 30, 30) }, squares);
        Assert.Equal(new AtlasSlot(1, 1, 1, 62, 30), wide);
        // The new page does not close the old one: the free half of the second shelf starts at x
        // 32, and the border moves the slot to 33.
        Assert.Equal(new AtlasSlot(0, 33, 33, 30, 30), fourth);
        Assert.Equal(2, packer.PageCount);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(-3, 5)]
    [InlineData(63, 10)]   // 65 wide with its border on a 64-wide page
    [InlineData(10, 63)]
    public void A_rectangle_that_can_never_fit_a_page_is_refused_and_takes_no_room(int width, int height)
    {
        var packer = new AtlasPacker(64, 64, 1);

        Assert.False(packer.TryPlace(width, height, out _));
        // A refusal must not open a page. The 62x62 rectangle then fills the first page exactly,
        // as 62 plus two borders is 64.
        Assert.Equal(0, packer.PageCount);
        Assert.True(packer.TryPlace(62, 62, out AtlasSlot whole));
        Assert.Equal(new AtlasSlot(0, 1, 1, 62, 62), whole);
    }

    [Fact]
    public void A_limited_page_keeps_later_rectangles_above_its_limit_while_the_next_page_has_its_full_height()
    {
        var packer = new AtlasPacker(64, 64, 0);
        Assert.True(packer.TryPlace(60, 10, out _));
        // The first placement has opened page 0, so there is a page to limit.
        packer.LimitPage(0, 20);

        Assert.True(packer.TryPlace(10, 10, out AtlasSlot underLimit));
        Assert.True(packer.TryPlace(10, 15, out AtlasSlot pastLimit));
        Assert.True(packer.TryPlace(4, 10, out AtlasSlot inFirstShelf));
        Assert.True(packer.TryPlace(60, 49, out AtlasSlot tall));

        // The first shelf has only 4 units of width left, so a second one opens at y 10 and ends
        // at 20, exactly on the limit.
        Assert.Equal(new AtlasSlot(0, 0, 10, 10, 10), underLimit);
        // A shelf from y 20 to 35 would pass the limit, so this one opens page 1.
        Assert.Equal(new AtlasSlot(1, 0, 0, 10, 15), pastLimit);
        Assert.Equal(new AtlasSlot(0, 60, 0, 4, 10), inFirstShelf);
        // The limit belongs to page 0 alone: on page 1 the shelf starts at 15 and 15 + 49 reaches
        // the full 64.
        Assert.Equal(new AtlasSlot(1, 0, 15, 60, 49), tall);
        Assert.Equal(20, packer.UsedHeight(0));
    }

    private static (int X, int Y, int Right, int Bottom) Outer(AtlasSlot s, int border) =>
        (s.X - border, s.Y - border, s.X + s.Width + border, s.Y + s.Height + border);

    /// <summary>
    /// Right and bottom edges are exclusive, so rectangles that only touch do not overlap: one
    /// ending at x 32 and one starting at 32 pass.
    /// </summary>
    private static bool Overlap((int X, int Y, int Right, int Bottom) a, (int X, int Y, int Right, int Bottom) b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
