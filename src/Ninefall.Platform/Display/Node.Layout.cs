namespace Platform.Display;

/// <summary>
/// The rules <see cref="LayoutPass"/> lays a node out by. A node with none of them keeps the
/// position and size it is given by hand.
/// </summary>
public partial class Node
{
    /// <summary>
    /// Where the layout pass puts this node in its parent's rectangle; null leaves its position
    /// to whoever sets it. A stack runs its children that have none; one that has anchors sits on
    /// the stack's rectangle instead (a panel's backdrop behind its rows).
    /// </summary>
    public Anchors? Anchors { get; set; }

    /// <summary>
    /// The axes on which the layout pass gives this node its content's size (a text's lines, a
    /// stack's children). An axis that the parent decides (a stretched anchor, a stack's stretch
    /// or grow) takes the parent's size instead.
    /// </summary>
    public Axes SizeToContent { get; set; }

    /// <summary>
    /// In a stack, this node's share of the room the stack has to spare along its run, on top of
    /// its own length. 0 keeps its own length.
    /// </summary>
    public float Grow { get; set; }

    /// <summary>The anchors the layout pass uses; a node that places itself from elsewhere (the safe area) overrides it.</summary>
    protected internal virtual Anchors? PlacementAnchors => Anchors;

    /// <summary>The width of this node's content when nothing limits it. A plain node has no content but its own size.</summary>
    protected internal virtual float ContentWidth() => Size.X;

    /// <summary>The height of this node's content laid out at <paramref name="width"/> (a wrapped text wraps there).</summary>
    protected internal virtual float ContentHeight(float width) => Size.Y;

    /// <summary>
    /// Sizes and places the children by their rules; the layout pass then goes down into each of
    /// them. A plain node places its anchored children on its rectangle and sizes the others that
    /// size to their content, leaving them where they are.
    /// </summary>
    protected internal virtual void ArrangeChildren()
    {
        if (_children is null)
        {
            return;
        }
        RectF rect = LocalRect;
        for (int i = 0; i < _children.Count; i++)
        {
            Node child = _children[i];
            if (child.Active)
            {
                LayoutPass.Place(child, rect);
            }
        }
    }
}
