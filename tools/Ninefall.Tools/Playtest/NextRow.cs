using System;
using System.Collections.Generic;
using Blocks;

namespace Ninefall.Tools.Playtest;

/// <summary>The control bar's next row as the bots handle it: its blocks from the left, dragged through their own handlers.</summary>
internal static class NextRow
{
    public static List<Block> Blocks(PuzzleGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var blocks = new List<Block>(GridControl.MaxBlocks);
        foreach (BlockSlot slot in game.Control.NextGridSlots)
        {
            if (slot.SubBlock is { } block)
            {
                blocks.Add(block);
            }
        }
        return blocks;
    }

    public static int ColumnOf(PuzzleGame game, Block block)
    {
        ArgumentNullException.ThrowIfNull(game);
        IReadOnlyList<BlockSlot> row = game.Control.NextGridSlots;
        for (int x = 0; x < row.Count; x++)
        {
            if (row[x].SubBlock == block)
            {
                return x;
            }
        }
        return -1;
    }

    /// <summary>One drag step of the block, as far as the pointer moving one cell away would take it.</summary>
    public static void Drag(Block block, int dir)
    {
        ArgumentNullException.ThrowIfNull(block);
        GridDrag handler = block.Node.GetComponent<GridDrag>()
            ?? throw new InvalidOperationException("a next-row block has no drag handler");
        handler.MoveBlock(handler.Slot, dir);
    }
}
