using System;
using System.Collections.Generic;
using Blocks;

/// <summary>
/// The round-end step of the special blocks: every cell is asked first, then each collected block
/// acts, so radiation spreads one ring per round end. The list of due blocks is kept between calls.
/// </summary>
public sealed class BlockEffects
{
    private readonly List<Block> _due = new();

    /// <summary>Runs the step over the cells in board order; returns how many blocks acted.</summary>
    public int Run(IReadOnlyList<BlockSlot> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        _due.Clear();
        // By index: a foreach over the interface would box the list's enumerator on every call.
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].SubBlock is { } block && block.CheckExecuteEffect())
            {
                _due.Add(block);
            }
        }
        foreach (Block block in _due)
        {
            block.ExecuteEffect();
        }
        int count = _due.Count;
        _due.Clear();
        return count;
    }
}
