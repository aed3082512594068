namespace Platform.Tweens;

/// <summary>Runs every tween, wait and sequence, advanced once a frame by the frame time.</summary>
public sealed class TweenScheduler : IFrameStep
{
    public void Step(float deltaSeconds)
    {
    }
}
