namespace Platform.Display;

/// <summary>
/// The layout pass as a frame step over one tree, for the frame loop to run after everything
/// else in the frame, so that drawing and the next frame's hit tests see laid-out positions.
/// </summary>
public sealed class LayoutStep : IFrameStep
{
    public LayoutStep(Node root)
    {
        System.ArgumentNullException.ThrowIfNull(root);
        Root = root;
    }

    public Node Root { get; }

    public void Step(float deltaSeconds) => LayoutPass.Run(Root);
}
