using Platform.Tweens;

namespace Platform.Display;

/// <summary>
/// A handle on a node's group opacity and input flags, for code and fade tweens that want an
/// opacity group as an object of its own. The values live on the node.
/// </summary>
public sealed class OpacityGroup : NodeComponent, IFadeable
{
    public float Alpha
    {
        get => Node.GroupAlpha;
        set => Node.GroupAlpha = value;
    }

    public bool BlocksInput
    {
        get => Node.BlocksInput;
        set => Node.BlocksInput = value;
    }

    public bool Interactable
    {
        get => Node.Interactable;
        set => Node.Interactable = value;
    }
}
