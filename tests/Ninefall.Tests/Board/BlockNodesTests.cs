/*
 * Drives the shared BlockNodes pool through the board: a test puts a block on a cell, disturbs its
 * node, removes the block, puts another and compares the two nodes. Parts and Settable walk a
 * block's nodes and their writable properties, Other picks a changed value for each, and State
 * takes the snapshot that two blocks are compared by. The pool is static and outlives a fixture,
 * so tests that count kept nodes or need a newly built one clear it first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Reflection;
using Blocks;
using Platform;
using Platform.Assets;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Board;

/// <summary>
/// Block nodes that leave the board are used again for later blocks: whatever a block did to its
/// node, the next block gets it as the template builds it, and nobody holding the old block can
/// reach the new one through it.
/// </summary>
public sealed class BlockNodesTests
{
    /// <summary>
    /// Stands in for a sprite property that is null, so that the changed value differs from it.
    /// </summary>
    private static readonly Sprite Stranger = new("Textures/stranger", "stranger.png", 8, 8);

    [Fact]
    public void A_node_used_in_every_way_comes_back_as_the_template_builds_it()
    {
        var f = new BoardFixture();
        // With the pool empty, the next node is built from the template and not recycled, which
        // makes it a true baseline.
        BlockNodes.Clear();
        Block fresh = f.Put(3, 8, BoardFixture.Blue);
        Block used = f.Put(4, 8, BoardFixture.Red);
        // Every property a node or an image has a setter for, on every node of the block, set to
        // something else: a property added later is covered without this test knowing of it.
        foreach (Node part in Parts(used.Node))
        {
            foreach (PropertyInfo property in Settable(part))
            {
                property.SetValue(part, Other(property.PropertyType, property.GetValue(part)));
            }
        }
        Node node = used.Node;

        // Passing false gives the node back at once, so the very next Put can pick it up. That
        // block is blue like the baseline, because the snapshots include colour.
        f.Cell(4, 8).RemoveMainBlock(false);
        Block next = f.Put(5, 8, BoardFixture.Blue);

        Assert.Same(node, next.Node);
        Assert.Equal(State(fresh.Node), State(next.Node));
    }

    /// <summary>
    /// Each case starts a half-second tween that is still unfinished when the block is removed; the
    /// last one also has a delay to wait out.
    /// </summary>
    public static TheoryData<string, Action<Block>> Leftovers => new()
    {
        { "a tween on the block", b => Services.Tweens.Move(b.Node, new Vector2(30f, 0f), 0.5f) },
        { "a tween on its face", b => Services.Tweens.Scale(b.Node.Children[0], 3f, 0.5f) },
        { "a tween started late", b => Services.Tweens.Rotate(b.Node, 90f, 0.5f).SetDelay(0.2f) },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void What_moved_the_old_block_never_moves_the_next(string what, Action<Block> start)
    {
        // The pool is not cleared here, so if it already holds other nodes, the Same check passes
        // only when the node given back last is handed out first.
        var f = new BoardFixture();
        Block old = f.Put(4, 8, BoardFixture.Red);
        start(old);
        f.Board.Frames(2);

        f.Cell(4, 8).RemoveMainBlock(false);
        Block next = f.Put(4, 8, BoardFixture.Blue);
        // Gives a surviving tween time to show on the new block before it is compared with an
        // untouched one.
        f.Board.Frames(60);

        Assert.Same(old.Node, next.Node);
        Assert.True(State(next.Node).SequenceEqual(State(f.Put(5, 8, BoardFixture.Blue).Node)), what);
    }

    [Fact]
    public void Whoever_holds_the_old_block_or_its_components_sees_them_destroyed()
    {
        var f = new BoardFixture();
        Block old = f.Put(4, 8, BoardFixture.Red);
        var handler = old.Node.AddComponent(new Marker());

        f.Cell(4, 8).RemoveMainBlock(false);
        Block next = f.Put(4, 8, BoardFixture.Blue);

        Assert.True(old.IsDestroyed);
        Assert.True(handler.IsDestroyed);
        // The new block is itself a component of its node and must be the only one there, so
        // neither the old block nor the marker came along.
        Assert.Same(next, Assert.Single(next.Node.Components));
        Assert.Same(next, f.Cell(4, 8).SubBlock);
    }

    [Fact]
    public void A_block_that_shrinks_away_gives_its_node_back_whole_once_gone()
    {
        var f = new BoardFixture();
        BlockNodes.Clear();
        Block fresh = f.Put(3, 8, BoardFixture.Blue);
        Block old = f.Put(4, 8, BoardFixture.Red);

        // Passing true plays the shrink first, and the node stays out of the pool meanwhile: none
        // is kept after 5 frames, and after 60 more the node is ready for the next block.
        f.Cell(4, 8).RemoveMainBlock(true);
        f.Board.Frames(5);
        Assert.Equal(0, BlockNodes.KeptCount); // still shrinking on the board
        f.Board.Frames(60);
        Block next = f.Put(5, 8, BoardFixture.Blue);

        Assert.Same(old.Node, next.Node);
        Assert.Equal(State(fresh.Node), State(next.Node));
    }

    [Fact]
    public void A_node_something_was_added_to_is_destroyed_not_used_again()
    {
        var f = new BoardFixture();
        Block old = f.Put(4, 8, BoardFixture.Red);
        // The extra child sits one level down, under the block's first child, so looking only at
        // the block node's own children would miss it.
        Node burst = old.Node.Children[0].AddChild(new ImageNode("Burst"));

        f.Cell(4, 8).RemoveMainBlock(false);
        Block next = f.Put(4, 8, BoardFixture.Blue);

        Assert.True(old.Node.IsDestroyed);
        Assert.True(burst.IsDestroyed);
        Assert.NotSame(old.Node, next.Node);
    }

    [Fact]
    public void A_board_of_nodes_given_back_makes_the_next_board_and_no_more_than_the_most_are_kept()
    {
        var f = new BoardFixture();
        // The exact counts below hold only if the pool starts empty.
        BlockNodes.Clear();
        var first = new List<Node>();
        var second = new List<Node>();

        ForEachCell(f, cell => first.Add(f.Put(cell.Pos.X, cell.Pos.Y, BoardFixture.Red).Node));
        ForEachCell(f, cell => cell.RemoveMainBlock(false));
        int keptAfterABoard = BlockNodes.KeptCount;
        // Takes all 81 kept nodes out again, so the second board must consist of nodes from the
        // first.
        ForEachCell(f, cell => second.Add(f.Put(cell.Pos.X, cell.Pos.Y, BoardFixture.Red).Node));
        // Both layers full: more block nodes than are kept.
        ForEachCell(f, cell => f.Put<ShadowBlock>(cell.Pos.X, cell.Pos.Y, Color.White));
        // Two full layers offer 162 nodes at once; the pool stops at MaxKept and does not grow to
        // hold them.
        ForEachCell(f, cell => cell.RemoveAllBlock(false));

        Assert.Equal(81, keptAfterABoard);
        Assert.Empty(second.Except(first));
        Assert.Equal(BlockNodes.MaxKept, BlockNodes.KeptCount);
        Assert.True(BlockNodes.MaxKept >= 81 + PuzzleGame.BoardWidth, "a board and a bar fit");
    }

    private static void ForEachCell(BoardFixture f, Action<BlockSlot> act)
    {
        for (int y = 0; y < PuzzleGame.BoardLength; y++)
        {
            for (int x = 0; x < PuzzleGame.BoardWidth; x++)
            {
                act(f.Cell(x, y));
            }
        }
    }

    private sealed class Marker : NodeComponent
    {
    }

    /// <summary>
    /// Yields a parent before its children, depth first, so the snapshots of two blocks built alike
    /// line up entry by entry.
    /// </summary>
    private static IEnumerable<Node> Parts(Node node)
    {
        yield return node;
        foreach (Node child in node.Children)
        {
            foreach (Node part in Parts(child))
            {
                yield return part;
            }
        }
    }

    /// <summary>
    /// Reads the runtime type, so an ImageNode also gives its own properties. Those without a
    /// public setter and indexers are left out, and the ordinal sort fixes the order that snapshots
    /// are compared in.
    /// </summary>
    private static IEnumerable<PropertyInfo> Settable(Node node) =>
        node.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            .OrderBy(p => p.Name, StringComparer.Ordinal);

    // Each part's name and every property it has a setter for, but where on the canvas its cell is.
    private static List<(string Part, string Property, object? Value)> State(Node block)
    {
        var state = new List<(string, string, object?)>();
        foreach (Node part in Parts(block))
        {
            foreach (PropertyInfo property in Settable(part))
            {
                // Compared blocks stand on different cells, so their world positions differ even
                // when the nodes are alike.
                if (property.Name is nameof(Node.WorldPosition))
                {
                    continue;
                }
                state.Add((part.Name, property.Name, property.GetValue(part)));
            }
            // The child count gets its own entry, so a node that gained or lost a child differs
            // right there.
            state.Add((part.Name, "children", part.Children.Count));
        }
        return state;
    }

    /// <summary>
    /// Returns a value sure to differ from the current one: 1 becomes 2.5 as a float and 2 as an
    /// int, and black turns white while other colours turn black. Sprites and anchors switch
    /// between null and set; a null carries no type, so those arms look at the declared property
    /// type. An unknown type throws, so a new kind of property fails the test and is not silently
    /// skipped.
    /// </summary>
    private static object? Other(Type type, object? value) => value switch
    {
        bool b => !b,
        float v => v + 1.5f,
        int v => v + 1,
        string s => s + "!",
        Vector2 v => v + new Vector2(3f, 4f),
        Color c => c == Color.Black ? Color.White : Color.Black,
        Sprite => null,
        null when type == typeof(Sprite) => Stranger,
        null when type == typeof(Anchors?) => new Anchors(Vector2.Zero, Vector2.One),
        Anchors => null,
        Enum e => Enum.GetValues(e.GetType()).Cast<object>().First(x => !x.Equals(e)),
        _ => throw new InvalidOperationException($"No other value of {type.Name} is known to this test: teach it one."),
    };
}
