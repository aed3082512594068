/*
 * Checks how DisplayList.Build flattens a node tree into draw commands: their order, which
 * subtrees are left out, how group alpha reaches the colours and which world matrix a command
 * carries. The tests build small trees, call Build on the root and read Commands. Images without a
 * sprite are used because each gives a single command, which keeps counts and positions easy to
 * predict.
 */
using System.Linq;
using System.Numerics;
using Platform;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Display;

public sealed class DisplayListTests
{
    private static ImageNode Image(string name) => new(name) { Size = new Vector2(10f, 10f) };

    /// <summary>Each test image is as wide as its number, so the widths tell the order drawn.</summary>
    private static float[] DrawnOrder(Node root, DisplayList list)
    {
        list.Build(root);
        return list.Commands.ToArray().Select(c => c.Destination.Width).ToArray();
    }

    [Fact]
    public void Tree_order_is_draw_order_and_inactive_or_destroyed_subtrees_are_left_out()
    {
        var root = new Node();
        ImageNode a = root.AddChild(Image("a"));
        ImageNode a1 = a.AddChild(Image("a1"));
        ImageNode b = root.AddChild(Image("b"));
        ImageNode b1 = b.AddChild(Image("b1"));
        ImageNode c = root.AddChild(Image("c"));
        ImageNode[] all = { a, a1, b, b1, c };
        for (int i = 0; i < all.Length; i++)
        {
            // Widths run from 1 to 5 in the order a, a1, b, b1, c, which is also parent before
            // child and sibling after sibling.
            all[i].Size = new Vector2(i + 1, 10f);
        }
        var list = new DisplayList();

        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 5f }, DrawnOrder(root, list));

        // Switching b off takes b1 (4) with it, c (5) moves ahead of a (1), and a1 (2) is
        // destroyed, which leaves 5, 1. The same list is built again, so commands of the first
        // build must not linger.
        b.Active = false;
        c.SetAsFirstSibling();
        a1.Destroy();
        Assert.Equal(new[] { 5f, 1f }, DrawnOrder(root, list));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_into_tints_and_text_colours()
    {
        var root = new Node { GroupAlpha = 0.5f };
        Node group = root.AddChild(new Node { GroupAlpha = 0.5f });
        ImageNode image = group.AddChild(new ImageNode { Size = new Vector2(10f, 10f), Color = new Color(1f, 1f, 1f, 0.8f) });
        TextNode text = group.AddChild(new TextNode
        {
            Text = "a<color=#FF000080>b</color>",
            Size = new Vector2(100f, 40f),
            Color = new Color(1f, 1f, 1f, 0.5f),
            Measurer = new FixedWidthTextMeasurer(),
        });
        var list = new DisplayList();

        list.Build(root);

        float[] alphas = list.Commands.ToArray().Select(c => c.Color.A).ToArray();
        // The two groups multiply to 0.5 x 0.5 = 0.25. The image gets 0.8 x 0.25 = 0.2 and the
        // plain "a" gets 0.5 x 0.25 = 0.125. The tag's alpha of 0x80, or 128/255, is multiplied
        // with the node's own 0.5 and does not replace it.
        Assert.Equal(new[] { 0.2f, 0.125f, (128f / 255f) * 0.5f * 0.25f }, alphas, new ToleranceComparer());
        Assert.Equal(0.25f * 0.8f, image.AlphaInHierarchy * image.Color.A, 3);
        Assert.Equal(0.25f, text.AlphaInHierarchy, 3);
    }

    [Fact]
    public void A_group_at_zero_alpha_draws_nothing_of_its_subtree()
    {
        var root = new Node();
        Node group = root.AddChild(new Node { GroupAlpha = 0f });
        group.AddChild(Image("hidden"));
        root.AddChild(Image("shown"));
        var list = new DisplayList();

        list.Build(root);

        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void Commands_carry_the_world_matrix_of_their_node()
    {
        var root = new Node { Position = new Vector2(100f, 100f), Scale = new Vector2(2f, 2f) };
        ImageNode child = root.AddChild(new ImageNode { Position = new Vector2(10f, 0f), Rotation = 90f, Size = new Vector2(10f, 4f) });
        var list = new DisplayList();

        list.Build(root);

        DrawCommand command = Assert.Single(list.Commands.ToArray());
        // The corner is (5, -2) in the child's space. Turning by 90 degrees gives (2, 5), the
        // child's position makes it (12, 5), and the root's scale and position make it (24, 10) +
        // (100, 100) = (124, 110). Rounding removes the small error of the rotation.
        Vector2 corner = Vector2.Transform(new Vector2(command.Destination.Right, command.Destination.Y), command.World);
        Assert.Equal(child.LocalToWorld(new Vector2(5f, -2f)), corner);
        Assert.Equal(new Vector2(124f, 110f), new Vector2(System.MathF.Round(corner.X, 3), System.MathF.Round(corner.Y, 3)));
    }

    private sealed class ToleranceComparer : System.Collections.Generic.IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => System.MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code. No hash of the
        /// value itself could promise that, so a constant is used.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
