namespace Platform.Tweens;

/// <summary>The curves a tween can follow from its start value to its end value.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
}
