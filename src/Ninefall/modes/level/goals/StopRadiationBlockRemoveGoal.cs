using Common;
using Platform;

namespace GameMode.LevelGame;

/// <summary>Remove every radiation block on the board; the target follows the board at each round end.</summary>
public sealed class StopRadiationBlockRemoveGoal : RadiationBlockRemoveGoal
{
    public override string CountTipStr => "x全部";

    public override void Init(LevelGoalConfig config, Color color)
    {
        base.Init(config, color);
        OnRefresh();
    }

    protected override void OnRefresh()
    {
        GoalCount = 0;
        CurCount = 0;
        GoalCount = RadiationOnBoard();
        EventCenter.Invoke(GameView.EventKeys.RefreshGoal);
    }
}
