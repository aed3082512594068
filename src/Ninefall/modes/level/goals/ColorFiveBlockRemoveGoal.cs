namespace GameMode.LevelGame;

/// <summary>Remove so many groups of exactly five of one colour.</summary>
public sealed class ColorFiveBlockRemoveGoal : LevelGoal
{
    public override string ElementPath => "FiveBlockRemoveGoal";

    public override void IncreaseCount(RemoveUnit unit)
    {
        if (unit.BlockCount == FiveBlockRemoveGoal.GroupSize)
        {
            IncreaseCount(unit.BlockIndex, 1);
        }
    }
}
