namespace Platform.Tweens;

/// <summary>Maps the linear progress of a tween (0 to 1) through its curve.</summary>
public static class EaseCurves
{
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        _ => t,
    };
}
