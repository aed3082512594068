namespace Blocks;

/// <summary>A static block that only clearing takes away.</summary>
public sealed class UnRemoveStaticBlock : StaticBlock
{
}
