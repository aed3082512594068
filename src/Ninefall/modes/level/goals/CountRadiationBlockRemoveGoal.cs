using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove so many radiation blocks; fails when none is left to remove.</summary>
public sealed class CountRadiationBlockRemoveGoal : RadiationBlockRemoveGoal
{
    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        GoalCount = config.Count;
    }

    protected override void OnRefresh()
    {
        if (RadiationOnBoard() == 0 && CurCount < GoalCount)
        {
            GameEvent?.OnFail();
        }
    }
}
