/*
 * Empties the board's last row as a challenge reward, then has the board check itself; without a
 * current board it does nothing.
 */
namespace GameMode.EndlessGame;

/// <summary>The main blocks of the bottom row shrink away.</summary>
public sealed class ClearBottomRowAllBlocks : Reward
{
    public override string Tip => GameManager.Language.ClearBottomRowAllBlocksRewardTip;

    public override void Execute()
    {
        if (PuzzleGame.Cur is not { } board)
        {
            return;
        }
        // Slots are stored row by row from the top: 6 columns and 8 rows would give 42 to 47.
        int bottom = (PuzzleGame.BoardLength - 1) * PuzzleGame.BoardWidth;
        for (int i = bottom; i < bottom + PuzzleGame.BoardWidth; i++)
        {
            board.BlockSlots[i].RemoveMainBlock(true);
        }
        board.StartCheck(true);
    }
}
