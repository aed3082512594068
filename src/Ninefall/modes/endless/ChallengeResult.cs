namespace GameMode.EndlessGame;

/// <summary>What a finished challenge does: a reward when it was met, a punishment when time ran out.</summary>
public abstract class ChallengeResult
{
    /// <summary>The result's text in the current language, read when asked.</summary>
    public abstract string Tip { get; }

    public abstract void Execute();
}
