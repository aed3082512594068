using System;

namespace Platform;

/// <summary>A per-frame callback as a frame step, for work that is not a step of its own.</summary>
internal sealed class FrameHook : IFrameStep
{
    private readonly Action<float> _step;

    public FrameHook(Action<float> step)
    {
        _step = step;
    }

    public void Step(float deltaSeconds) => _step(deltaSeconds);
}
