/*
 * Counts removal units of exactly five blocks whatever their colour, by reporting White against a
 * White Pattern.
 */
using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove so many groups of exactly five, of any colour.</summary>
public sealed class FiveBlockRemoveGoal : LevelGoal
{
    public const int GroupSize = 5;

    public override string ElementPath => "FiveBlockRemoveGoal";

    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        // Must follow base.Init, which sets Pattern to the configured colour.
        Pattern = White;
    }

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.BlockCount == GroupSize)
        {
            IncreaseCount(White, 1);
        }
    }
}
