using Platform;
using Platform.Tweens;

namespace UI;

/// <summary>A spinner that turns for as long as it exists, wherever the interface waits.</summary>
public sealed class Loading : ElementBase
{
    public const float StepDegrees = -120f;
    public const float StepTime = 0.5f;

    protected override void OnAttached() => Play();

    public void Play() =>
        Services.Tweens.RotateBy(Node, StepDegrees, StepTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
}
