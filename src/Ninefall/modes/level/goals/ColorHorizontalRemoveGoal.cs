/*
 * Adds one per horizontal removal unit, however many blocks it holds; the base ignores units whose
 * colour differs from Pattern.
 */
namespace GameMode.LevelGame;

/// <summary>Remove so many rows of one colour.</summary>
public sealed class ColorHorizontalRemoveGoal : LevelGoal
{
    public override string ElementPath => "HorizontalRemoveGoal";

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.RemoveType == RemoveType.Horizontal)
        {
            IncreaseCount(unit.BlockIndex, 1);
        }
    }
}
