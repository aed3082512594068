/*
 * Reads the centre pixel of the shipped cell picture and compares its red, green and blue with
 * BlockTone.EmptyCell scaled to 0-255.
 */
using System;
using Common;
using Xunit;

namespace Ninefall.Art.Tests;

/// <summary>The empty cell's picture is the colour the blocks' contrast is reckoned against.</summary>
public sealed class EmptyCellTests
{
    [Fact]
    public void The_empty_cells_face_is_the_colour_blocks_are_lifted_against()
    {
        RgbaImage cell = ShippedArt.Shipped("Textures/cell");
        int x = cell.Width / 2;
        int y = cell.Height / 2;

        // Premultiplied values fall with alpha, so a see-through centre would read darker than the
        // wanted colour.
        int[] drawn = [cell.Premultiplied(x, y, 0), cell.Premultiplied(x, y, 1), cell.Premultiplied(x, y, 2)];
        int[] wanted = [Byte(BlockTone.EmptyCell.R), Byte(BlockTone.EmptyCell.G), Byte(BlockTone.EmptyCell.B)];

        // Each channel may be off by 2 steps out of 255.
        Assert.True(Math.Abs(drawn[0] - wanted[0]) <= 2 && Math.Abs(drawn[1] - wanted[1]) <= 2 && Math.Abs(drawn[2] - wanted[2]) <= 2,
            $"drawn {string.Join(',', drawn)}, wanted {string.Join(',', wanted)}");
    }

    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
