using System.Collections.Generic;
using Blocks;
using Platform;
using Platform.Assets;
using Platform.Display;

/// <summary>
/// Block nodes that have left the board, kept to be the next blocks made: every round makes a row
/// of blocks and removes runs of them, and a block is five nodes, so making each anew was most of
/// what a round left for the collector. A node given back has lost its block and every other
/// component (so whoever still holds the block sees it destroyed), its tweens and its parent, and
/// is put back as the template builds it; one that no longer has the template's shape is
/// destroyed instead. The nodes kept belong to one template: a new template lets them go.
/// </summary>
public static class BlockNodes
{
    /// <summary>At most this many are kept: a board and a control bar's worth.</summary>
    public const int MaxKept = 100;

    private static readonly Stack<Node> _kept = new(MaxKept);
    private static NodeTemplate? _template;

    /// <summary>How many nodes are kept now.</summary>
    public static int KeptCount => _kept.Count;

    /// <summary>A block node as the template builds it, the last child of <paramref name="parent"/>.</summary>
    public static Node Take(NodeTemplate template, Node parent)
    {
        if (!ReferenceEquals(template, _template))
        {
            Clear();
            _template = template;
        }
        if (_kept.TryPop(out Node? node))
        {
            node.SetParent(parent);
            return node;
        }
        return template.Instantiate(parent);
    }

    /// <summary>Takes the block's node off the board for good: kept for a later block, or destroyed.</summary>
    public static void Give(Block block)
    {
        Node node = block.Node;
        if (node.IsDestroyed)
        {
            return;
        }
        IReadOnlyList<NodeComponent> components = node.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            components[i].Destroy();
        }
        StopTweens(node);
        if (_kept.Count >= MaxKept || _template is null || !BoardTemplates.TryRedress(node))
        {
            node.Destroy();
            return;
        }
        node.SetParent(null);
        _kept.Push(node);
    }

    /// <summary>Lets every kept node go.</summary>
    public static void Clear()
    {
        while (_kept.TryPop(out Node? node))
        {
            node.Destroy();
        }
        _template = null;
    }

    private static void StopTweens(Node node)
    {
        Services.Tweens.KillTweensOf(node);
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            StopTweens(children[i]);
        }
    }
}
