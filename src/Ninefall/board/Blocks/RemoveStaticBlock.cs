namespace Blocks;

/// <summary>A static block that goes with a group removed beside it; its face is cracked.</summary>
public sealed class RemoveStaticBlock : StaticBlock
{
    public const string FaceAddress = "Textures/Blocks/remove_static";

    public RemoveStaticBlock()
        : base(FaceAddress)
    {
    }
}
