namespace Platform.Tweens;

/// <summary>The value a tween drives; <see cref="None"/> is a plain wait.</summary>
internal enum TweenProperty
{
    None,
    Position,
    PositionX,
    PositionY,
    Scale,
    Rotation,
    Alpha,
    Float,
}
