namespace Platform;

/// <summary>Work done once a frame with the frame's elapsed time in seconds.</summary>
public interface IFrameStep
{
    void Step(float deltaSeconds);
}
