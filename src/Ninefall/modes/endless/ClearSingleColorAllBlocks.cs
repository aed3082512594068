/*
 * Draws one colour in play, removes the main block of each slot whose pattern matches it, then
 * starts a board check; without a current board it does nothing.
 */
using Platform;

namespace GameMode.EndlessGame;

/// <summary>Every main block of one colour in play shrinks away, whatever its kind.</summary>
public sealed class ClearSingleColorAllBlocks : Reward
{
    public override string Tip => GameManager.Language.ClearSingleColorAllBlocksRewardTip;

    public override void Execute()
    {
        if (PuzzleGame.Cur is not { } board)
        {
            return;
        }
        // Drawn once before the loop, so all slots are compared with the same colour.
        Color color = PuzzleGame.RandomColor;
        foreach (BlockSlot slot in board.BlockSlots)
        {
            if (slot.SubBlock is { } block && block.Pattern.IsSame(color))
            {
                slot.RemoveMainBlock(true);
            }
        }
        board.StartCheck(false);
    }
}
