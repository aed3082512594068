/*
 * Builds the fixed node tree the interface hangs under and hands its nodes back as one read-only
 * bundle. UIManager calls Build once, wraps the main and popup nodes in stacks, and keeps the two
 * blockers to switch them through Active. Both blockers start inactive, so they take no input
 * until then.
 */
using System;
using System.Numerics;
using Platform;
using Platform.Display;

namespace UI;

/// <summary>
/// The interface's layers in draw order: full-screen views, popups, the top layer, then the
/// loading blocker and the top blocker above everything.
/// </summary>
public sealed class UiLayers
{
    private UiLayers(Node root, Node main, Node pop, TopStack top, Node loadingMask, Node topMask)
    {
        Root = root;
        Main = main;
        Pop = pop;
        Top = top;
        LoadingMask = loadingMask;
        TopMask = topMask;
    }

    public Node Root { get; }
    public Node Main { get; }
    public Node Pop { get; }
    public TopStack Top { get; }
    public Node LoadingMask { get; }
    public Node TopMask { get; }

    /// <summary>The layers under <paramref name="canvas"/>; <paramref name="buildTop"/> makes the top layer's fixed members.</summary>
    public static UiLayers Build(Node canvas, Func<Node, TopStack> buildTop)
    {
        // Checked before the first AddChild, so a null builder throws with the canvas still
        // unchanged.
        ArgumentNullException.ThrowIfNull(buildTop);
        Node root = canvas.AddChild(Kit.Layer("UI"));
        // Sibling order is draw order: moving one of these additions changes what covers what.
        Node main = root.AddChild(Kit.Layer("MainStack"));
        Node pop = root.AddChild(Kit.Layer("PopStack"));
        // The layer joins the root before buildTop runs, so the builder receives a node already in
        // the tree.
        TopStack top = buildTop(root.AddChild(Kit.Layer("TopStack")));
        Node loading = root.AddChild(BuildLoadingMask());
        Node topMask = root.AddChild(new ImageNode("TopMask")
        {
            StretchToParent = true,
            Pivot = Vector2.Zero,
            Color = UiColors.Clear,
            RaycastTarget = true,
            Active = false,
        });
        return new UiLayers(root, main, pop, top, loading, topMask);
    }

    private static ImageNode BuildLoadingMask()
    {
        // Half-transparent black dims the layers below, whereas the top blocker uses
        // UiColors.Clear.
        var mask = new ImageNode("LoadingMask")
        {
            StretchToParent = true,
            Pivot = Vector2.Zero,
            Color = new Color(0f, 0f, 0f, 0.5f),
            RaycastTarget = true,
            Active = false,
        };
        ImageNode spinner = mask.AddChild(Kit.Image("Spinner", UiSprites.Spinner, new Vector2(120f, 120f), UiColors.Accent));
        spinner.Anchors = Anchors.Center;
        spinner.AddComponent(new Loading());
        return mask;
    }
}
