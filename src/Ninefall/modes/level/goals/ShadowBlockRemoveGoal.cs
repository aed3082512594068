/*
 * Takes its target from the shadows in the board's second-block layer at Init, then counts them
 * off as SecondRemoveUnit groups arrive.
 */
using Blocks;
using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove every shadow on the board at the start.</summary>
public sealed class ShadowBlockRemoveGoal : LevelGoal
{
    public override string ElementPath => "SingleColorRemoveGoal";

    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        SpritePath = ShadowBlock.OverlayAddress;
        Pattern = ShadowBlock.BlockPattern;
        int shadows = 0;
        // Without a current board the target is 0, which the first CheckStatus reports as met.
        if (PuzzleGame.Cur is { } board)
        {
            foreach (BlockSlot slot in board.BlockSlots)
            {
                if (slot.SecondBlock is ShadowBlock)
                {
                    shadows++;
                }
            }
        }
        GoalCount = shadows;
    }

    public override void IncreaseCount(RemoveUnit unit)
    {
        // The first slot's shadow stands for the whole unit; the Count test keeps the index valid.
        if (unit is SecondRemoveUnit && unit.Slots.Count > 0 && unit.Slots[0].SecondBlock is ShadowBlock shadow)
        {
            IncreaseCount(shadow.Pattern, unit.BlockCount);
        }
    }
}
