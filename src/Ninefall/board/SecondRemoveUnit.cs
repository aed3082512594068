using System.Collections.Generic;

/// <summary>The marks of the second layer lying under a recorded run.</summary>
public sealed class SecondRemoveUnit : RemoveUnit
{
    public SecondRemoveUnit(List<BlockSlot> slots, RemoveType removeType)
        : base(slots, removeType)
    {
    }

    public override int Execute(int rate)
    {
        for (int i = 0; i < Slots.Count; i++)
        {
            BlockSlot slot = Slots[i];
            slot.SecondBlock?.OnRemove();
            slot.RemoveSecondBlock(true);
        }
        return rate * Slots.Count;
    }
}
