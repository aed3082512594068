using System.Collections.Generic;
using Platform;

/// <summary>
/// One group of a removal pass: its kind, its cells in the order they were collected, and the
/// colour of the first cell's main block when the group was made.
/// </summary>
public class RemoveUnit
{
    public RemoveUnit(List<BlockSlot> slots, RemoveType removeType)
    {
        Slots = slots;
        RemoveType = removeType;
        BlockIndex = slots.Count > 0 && slots[0].SubBlock is { } first ? first.Pattern : Color.Clear;
    }

    public RemoveType RemoveType { get; }

    public IReadOnlyList<BlockSlot> Slots { get; }

    /// <summary>The group's colour (named for the colour index it once was).</summary>
    public Color BlockIndex { get; }

    public int BlockCount => Slots.Count;

    /// <summary>Starts the removal of the group's main blocks and returns the group's score.</summary>
    public virtual int Execute(int rate)
    {
        // By index: a foreach over the interface would box the list's enumerator for every group.
        for (int i = 0; i < Slots.Count; i++)
        {
            BlockSlot slot = Slots[i];
            slot.SubBlock?.OnRemove();
            slot.RemoveMainBlock(true);
        }
        return rate * Slots.Count;
    }

    public override string ToString() => $"{RemoveType} x{BlockCount}";
}
