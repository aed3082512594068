/*
 * Checks how radiation spreads at a round end and when gift blocks grant tools. The radiation
 * tests lay blocks at chosen cells, call RunBlockEffects directly and look at what the
 * neighbouring cells hold, so no full round is played. The gift tests load a row as text, remove
 * it by a check or by clearing, and compare the player's tool count before and after.
 */
using System.Linq;
using Blocks;
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Board;

public sealed class SpecialBlockTests
{
    private static readonly Color Green = Color.FromHex("#00FF00");

    [Fact]
    public void Radiation_turns_its_plain_neighbours_one_ring_per_round_end()
    {
        var f = new BoardFixture();
        f.Put<RadiationBlock>(4, 7, BoardFixture.Red);
        f.Put(3, 7, BoardFixture.Blue);
        f.Put(2, 7, BoardFixture.Yellow);
        f.Put(4, 8, BoardFixture.Yellow);
        // Touches the radiation block from above but is not a plain block, so it has to outlast
        // both passes as the same object.
        var above = f.Put<RemoveStaticBlock>(4, 6, Color.White);

        f.Game.RunBlockEffects();

        Assert.Equal(BoardFixture.Blue, Assert.IsType<RadiationBlock>(f.Cell(3, 7).SubBlock).Pattern);
        Assert.Equal(BoardFixture.Yellow, Assert.IsType<RadiationBlock>(f.Cell(4, 8).SubBlock).Pattern);
        Assert.Same(above, f.Cell(4, 6).SubBlock);
        // converted blocks only spread at the next round end
        Assert.IsType<NormalBlock>(f.Cell(2, 7).SubBlock);

        // The block turned at (3, 7) is now a source itself and reaches (2, 7), two cells from
        // where the radiation began.
        f.Game.RunBlockEffects();

        Assert.Equal(BoardFixture.Yellow, Assert.IsType<RadiationBlock>(f.Cell(2, 7).SubBlock).Pattern);
        Assert.Same(above, f.Cell(4, 6).SubBlock);
    }

    /// <summary>
    /// The first four cases put the pair at opposite ends of a row or column, where a neighbour
    /// lookup that wrapped round would join them; the last pair touches at a corner.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 0, 8)]
    [InlineData(0, 8, 8, 8)]
    [InlineData(4, 0, 4, 8)]
    [InlineData(4, 8, 4, 0)]
    [InlineData(4, 4, 5, 5)]
    public void Radiation_reaches_no_cell_round_an_edge_or_across_a_corner(int rx, int ry, int nx, int ny)
    {
        var f = new BoardFixture();
        var radiation = f.Put<RadiationBlock>(rx, ry, BoardFixture.Red);
        var normal = f.Put(nx, ny, BoardFixture.Blue);

        // With no neighbour to turn, the block reports that it has no effect to run.
        Assert.False(radiation.CheckExecuteEffect());
        f.Game.RunBlockEffects();

        Assert.Same(normal, f.Cell(nx, ny).SubBlock);
    }

    [Fact]
    public void A_block_between_two_radiation_blocks_becomes_one_radiation_block()
    {
        var f = new BoardFixture();
        f.Put<RadiationBlock>(3, 8, BoardFixture.Red);
        var middle = f.Put(4, 8, BoardFixture.Blue);
        f.Put<RadiationBlock>(5, 8, BoardFixture.Yellow);

        // Two effects are counted although they share one target, so the result is not the number
        // of cells turned.
        Assert.Equal(2, f.Game.RunBlockEffects());

        Assert.True(middle.IsDestroyed);
        Assert.Equal(BoardFixture.Blue, Assert.IsType<RadiationBlock>(f.Cell(4, 8).SubBlock).Pattern);
        // The replaced block's node must leave the cell, or two blocks would sit in it.
        Assert.Single(f.Cell(4, 8).Node.Children);
    }

    [Fact]
    public void Only_plain_blocks_are_turned()
    {
        var f = new BoardFixture();
        // The radiation block has a gift to its left, an any-block to its right and a plain white
        // block below; the last of these alone may turn.
        f.Load(
            "GW R? A . . . . . .",
            ". W . . . . . . .");

        f.Game.RunBlockEffects();

        // The white block turned and, as the first radiation block did, drew its colour (red).
        Assert.Equal(
            ["GW R0 A . . . . . .",
             ". R0 . . . . . . ."],
            f.Bottom(2));
    }

    [Fact]
    public void A_radiation_block_made_white_takes_a_colour_in_play_and_any_other_colour_stays()
    {
        var f = new BoardFixture();
        for (int x = 0; x < 9; x++)
        {
            Color drawn = f.Put<RadiationBlock>(x, 8, Color.White).Pattern;
            Assert.Contains(PuzzleGame.BlockColors, c => c.IsSame(drawn));
        }

        Assert.Equal(Green, f.Put<RadiationBlock>(0, 0, Green).Pattern);
    }

    /// <summary>
    /// A gift counts as white here: an any-block completes the run in the first case, while two
    /// blocks in the last are too short to be removed and grant nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "GW A GW . . . . . ." }, 2)]
    [InlineData(new[] { "GW GW GW . . . . . ." }, 3)]
    // the gift at the crossing of two recorded runs is listed, and rewarded, twice
    [InlineData(new[]
    {
        ". . . . W . . . .",
        ". . . . W . . . .",
        ". . . W GW W . . .",
    }, 2)]
    [InlineData(new[] { "GW W W . . . . . ." }, 1)]
    [InlineData(new[] { "GW W . . . . . . ." }, 0)]
    public void Gifts_removed_by_groups_grant_a_tool_for_each_listing(string[] board, int granted)
    {
        var f = new BoardFixture();
        f.Load(board);
        // The tools belong to the shared user, not to this board, so the difference is compared
        // and not the total.
        int before = ToolCount();

        f.Game.StartCheck(false);
        f.Board.RunUntilIdle();

        Assert.Equal(granted, ToolCount() - before);
    }

    [Theory]
    [InlineData(ClearSlotType.All, false)]
    [InlineData(ClearSlotType.All, true)]
    [InlineData(ClearSlotType.NotNormal, true)]
    public void A_gift_removed_by_clearing_grants_nothing(ClearSlotType type, bool anima)
    {
        var f = new BoardFixture();
        f.Load("GW GW GW . . . . . .");
        int before = ToolCount();

        f.Game.ClearSlots(type, anima);
        // An animated clear empties the cells only once this time has passed.
        f.RunSeconds(PuzzleGame.AnimaTime);

        Assert.Equal([BoardText.EmptyRow], f.Bottom(1));
        Assert.Equal(before, ToolCount());
    }

    /// <summary>
    /// Sums over the whole tool set, so it does not matter which tool a gift grants.
    /// </summary>
    private static int ToolCount() => GameManager.User.Tools.Values.Sum(t => t.Number);
}
