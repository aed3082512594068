using System.Collections.Generic;
using Blocks;

namespace GameMode;

/// <summary>
/// The round-end step of the special blocks: every cell is asked first, then each collected block
/// acts, so radiation spreads one ring per round end.
/// </summary>
public static class BlockEffects
{
    public static int Run(IReadOnlyList<BlockSlot> slots)
    {
        System.ArgumentNullException.ThrowIfNull(slots);
        var due = new List<Block>();
        foreach (BlockSlot slot in slots)
        {
            if (slot.SubBlock is { } block && block.CheckExecuteEffect())
            {
                due.Add(block);
            }
        }
        foreach (Block block in due)
        {
            block.ExecuteEffect();
        }
        return due.Count;
    }
}
