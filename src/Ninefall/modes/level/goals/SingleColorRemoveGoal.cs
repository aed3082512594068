namespace GameMode.LevelGame;

/// <summary>Remove so many blocks of one colour.</summary>
public sealed class SingleColorRemoveGoal : LevelGoal
{
    public override string ElementPath => "SingleColorRemoveGoal";

    public override void IncreaseCount(RemoveUnit unit) => IncreaseCount(unit.BlockIndex, unit.BlockCount);
}
