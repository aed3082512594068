/*
 * Counts the slots of a removal unit whose main block is a RadiationBlock, so one unit can add
 * zero, one or several.
 */
using Blocks;
using Platform;

namespace GameMode.LevelGame;

/// <summary>Base of the two radiation goals: counts the radiation blocks a group removes.</summary>
public class RadiationBlockRemoveGoal : LevelGoal
{
    public override string ElementPath => "SingleColorRemoveGoal";

    public override void Init(LevelGoalConfig config, Color color)
    {
        // Leaves out base.Init, so GoalCount is not taken from the config here; a derived class
        // has to set it.
        System.ArgumentNullException.ThrowIfNull(config);
        SpritePath = RadiationBlock.OverlayAddress;
        Pattern = White;
    }

    public override void IncreaseCount(RemoveUnit unit)
    {
        int count = 0;
        foreach (BlockSlot slot in unit.Slots)
        {
            if (slot.SubBlock is RadiationBlock)
            {
                count++;
            }
        }
        IncreaseCount(White, count);
    }

    protected static int RadiationOnBoard() => CountMainBlocks<RadiationBlock>();
}
