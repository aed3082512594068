using Blocks;
using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove every removable static block on the board at the start, and so many more.</summary>
public sealed class StaticBlockRemoveGoal : LevelGoal
{
    public override string ElementPath => "StaticBlockRemoveGoal";

    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        Pattern = StaticBlock.BlockPattern;
        GoalCount = CountMainBlocks<RemoveStaticBlock>() + config.Count;
    }

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.Slots.Count > 0 && unit.Slots[0].SubBlock is RemoveStaticBlock block)
        {
            IncreaseCount(block.Pattern, unit.BlockCount);
        }
    }
}
