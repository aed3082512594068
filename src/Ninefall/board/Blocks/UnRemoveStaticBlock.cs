namespace Blocks;

/// <summary>A static block that only clearing takes away; its face shows a padlock.</summary>
public sealed class UnRemoveStaticBlock : StaticBlock
{
    public const string FaceAddress = "Textures/Blocks/unremove_static";

    public UnRemoveStaticBlock()
        : base(FaceAddress)
    {
    }
}
