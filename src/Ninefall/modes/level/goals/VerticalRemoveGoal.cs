/*
 * Counts vertical removal units whatever their colour, by reporting White against a White Pattern.
 */
using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove so many columns, of any colour.</summary>
public sealed class VerticalRemoveGoal : LevelGoal
{
    public override string ElementPath => "VerticalRemoveGoal";

    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        // Must follow base.Init, which would otherwise overwrite it with the configured colour.
        Pattern = White;
    }

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.RemoveType == RemoveType.Vertical)
        {
            IncreaseCount(White, 1);
        }
    }
}
