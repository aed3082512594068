namespace GameMode.EndlessGame;

/// <summary>A result paid for a challenge met in time.</summary>
public abstract class Reward : ChallengeResult
{
}
