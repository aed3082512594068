using System;
using System.Collections.Generic;
using Blocks;
using Ninefall.Tools.Playtest;
using Platform;
using Xunit;

namespace Ninefall.Tools.Tests.Playtest;

public sealed class BarSearchTests
{
    [Theory]
    // Drags keep the blocks' order round the bar and nothing else: of the placements of k blocks
    // in distinct columns, the one in (k - 1)! with the starting order round the bar is reachable.
    [InlineData(new[] { 4 }, 9)]
    [InlineData(new[] { 0, 8 }, 9 * 8)]
    [InlineData(new[] { 3, 4, 5 }, 9 * 8 * 7 / 2)]
    [InlineData(new[] { 0, 1, 7, 8 }, 9 * 8 * 7 * 6 / 6)]
    [InlineData(new[] { 0, 2, 4, 6, 8 }, 9 * 8 * 7 * 6 * 5 / 24)]
    public void Every_arrangement_found_is_reached_on_the_real_bar_by_its_drags(int[] columns, int arrangements)
    {
        var search = new BarSearch(columns);
        var board = HeadlessBoard<LevelGameMode>.Create(seed: 1);
        GridControl control = board.Game.Control;
        Span<int> cells = stackalloc int[BarSearch.Width];

        Assert.Equal(arrangements, search.Arrangements.Count);
        foreach (int code in search.Arrangements)
        {
            List<Block> blocks = SetRow(control, columns);
            foreach (BarStep step in search.PathTo(code))
            {
                NextRow.Drag(blocks[step.Block], step.Dir);
            }
            search.Decode(code, cells);
            for (int b = 0; b < blocks.Count; b++)
            {
                Assert.Equal(cells.IndexOf(b), NextRow.ColumnOf(board.Game, blocks[b]));
            }
        }
    }

    /// <summary>A next row of white blocks in the given columns, each with its drag handler, as the bar makes them.</summary>
    private static List<Block> SetRow(GridControl control, int[] columns)
    {
        foreach (BlockSlot slot in control.NextGridSlots)
        {
            slot.RemoveAllBlock(false);
        }
        var blocks = new List<Block>();
        foreach (int x in columns)
        {
            BlockSlot slot = control.NextGridSlots[x];
            Block block = slot.GenerateBlock(typeof(NormalBlock), Color.White);
            block.Node.AddComponent(new GridDrag(control, slot));
            blocks.Add(block);
        }
        return blocks;
    }
}
