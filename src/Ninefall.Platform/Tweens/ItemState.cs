namespace Platform.Tweens;

internal enum ItemState
{
    /// <summary>Scheduled; a tween has not read its start value yet.</summary>
    Waiting,
    Running,
    Complete,
    Killed,
}
