using Blocks;
using Platform;

namespace GameMode.EndlessGame;

/// <summary>Each top-row cell gets a block of a random colour in play with even odds; then they fall.</summary>
public sealed class GenerateRandomNormalBlockAtTop : Punishment
{
    public const float Chance = 0.5f;

    public override string Tip => GameManager.Language.GenerateRandomNormalBlockAtTopPunishmentTip;

    public override void Execute()
    {
        if (PuzzleGame.Cur is not { } board)
        {
            return;
        }
        for (int x = 0; x < PuzzleGame.BoardWidth; x++)
        {
            if (Services.Random.Value() > Chance)
            {
                BlockSlot slot = board.BlockSlots[x];
                // The top row is empty at a round end; a filled cell here would mean a damaged board.
                if (slot.SubBlock is null)
                {
                    slot.GenerateBlock(typeof(NormalBlock), PuzzleGame.RandomColor);
                }
            }
        }
        board.StartCheck(true);
    }
}
