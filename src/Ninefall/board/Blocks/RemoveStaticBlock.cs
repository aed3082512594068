namespace Blocks;

/// <summary>A static block that goes with a group removed beside it.</summary>
public sealed class RemoveStaticBlock : StaticBlock
{
}
