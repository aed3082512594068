namespace GameMode.EndlessGame;

/// <summary>A result paid for a challenge whose rounds ran out.</summary>
public abstract class Punishment : ChallengeResult
{
}
