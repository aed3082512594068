/*
 * Adds one per vertical removal unit, however many blocks it holds; the base ignores units whose
 * colour differs from Pattern.
 */
namespace GameMode.LevelGame;

/// <summary>Remove so many columns of one colour.</summary>
public sealed class ColorVerticalRemoveGoal : LevelGoal
{
    public override string ElementPath => "VerticalRemoveGoal";

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.RemoveType == RemoveType.Vertical)
        {
            IncreaseCount(unit.BlockIndex, 1);
        }
    }
}
