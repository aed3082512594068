using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Display;

/// <summary>
/// The flat list of what one frame draws, rebuilt every frame into the same storage so that a
/// frame at rest allocates nothing.
/// </summary>
public sealed class DisplayList
{
    private readonly List<DrawCommand> _commands = new(256);

    public int Count => _commands.Count;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public void Clear() => _commands.Clear();

    public void Add(in DrawCommand command) => _commands.Add(command);

    /// <summary>Walks the tree in draw order: a node, then its children in child order.</summary>
    public void Build(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _commands.Clear();
        Matrix3x2 parentWorld = root.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        float alpha = root.Parent?.AlphaInHierarchy ?? 1f;
        Visit(root, parentWorld, alpha);
    }

    private void Visit(Node node, in Matrix3x2 parentWorld, float inheritedAlpha)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        float alpha = inheritedAlpha * node.GroupAlpha;
        if (alpha <= 0f)
        {
            return;
        }
        Matrix3x2 world = node.LocalMatrix * parentWorld;
        node.AppendDrawCommands(this, world, alpha);
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, alpha);
        }
    }
}
