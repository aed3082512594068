using System;
using Platform.Display;

namespace Platform.Assets;

/// <summary>
/// A template registered in code under an address. The cache keeps the template; every use builds
/// a fresh subtree, so no two screen objects ever share nodes.
/// </summary>
public sealed class NodeTemplate
{
    private readonly Func<Node> _build;

    public NodeTemplate(string address, Func<Node> build)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(build);
        Address = address;
        _build = build;
    }

    public string Address { get; }

    /// <summary>Builds a new copy and, when a parent is given, adds it as the parent's last child.</summary>
    public Node Instantiate(Node? parent = null)
    {
        Node node = _build() ?? throw new InvalidOperationException($"the template '{Address}' built nothing");
        parent?.AddChild(node);
        return node;
    }
}
