namespace Platform.Tweens;

/// <summary>
/// What kind of event an item has next. At one moment every end runs before any start, so a
/// tween that starts where another ends reads the value the other one finished on.
/// </summary>
internal enum DueKind
{
    End = 0,
    Start = 1,
}
