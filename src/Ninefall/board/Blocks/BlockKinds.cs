using System;
using System.Diagnostics.CodeAnalysis;

namespace Blocks;

/// <summary>Makes blocks by kind; anything that is not a concrete block kind gives a plain block.</summary>
public static class BlockKinds
{
    public static Block Create([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type? kind)
    {
        if (kind is null || kind.IsAbstract || !typeof(Block).IsAssignableFrom(kind) || kind.GetConstructor(Type.EmptyTypes) is null)
        {
            return new NormalBlock();
        }
        return (Block)Activator.CreateInstance(kind)!;
    }

    /// <summary>
    /// The kind named by a short name, the name without its "Block" suffix ("Any", "RemoveStatic").
    /// Null when no concrete kind has that name.
    /// </summary>
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    public static Type? FromShortName(string? name) => name switch
    {
        "Normal" => typeof(NormalBlock),
        "Any" => typeof(AnyBlock),
        "Gift" => typeof(GiftBlock),
        "Radiation" => typeof(RadiationBlock),
        "Shadow" => typeof(ShadowBlock),
        "RemoveStatic" => typeof(RemoveStaticBlock),
        "UnRemoveStatic" => typeof(UnRemoveStaticBlock),
        _ => null,
    };
}
