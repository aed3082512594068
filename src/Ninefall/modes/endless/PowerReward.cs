namespace GameMode.EndlessGame;

/// <summary>One point of energy, within the cap.</summary>
public sealed class PowerReward : Reward
{
    public override string Tip => GameManager.Language.PowerRewardTip;

    public override void Execute() => GameManager.User.Power = GameManager.User.Power + 1;
}
