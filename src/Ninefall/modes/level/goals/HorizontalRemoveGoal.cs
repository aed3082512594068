/*
 * Counts horizontal removal units whatever their colour, by reporting White against a White
 * Pattern.
 */
using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove so many rows, of any colour.</summary>
public sealed class HorizontalRemoveGoal : LevelGoal
{
    public override string ElementPath => "HorizontalRemoveGoal";

    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        // Must follow base.Init, which would otherwise overwrite it with the configured colour.
        Pattern = White;
    }

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.RemoveType == RemoveType.Horizontal)
        {
            IncreaseCount(White, 1);
        }
    }
}
