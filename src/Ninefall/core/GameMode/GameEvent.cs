namespace Common.GameMode;

/// <summary>
/// Common base of an endless-mode challenge and a level in play: the owner that a goal reports to
/// when it can no longer be met.
/// </summary>
public abstract class GameEvent
{
    public virtual void OnFail()
    {
    }
}
