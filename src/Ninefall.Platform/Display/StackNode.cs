using System;

namespace Platform.Display;

/// <summary>
/// Lays its children out one after another with <see cref="Spacing"/> between them inside its
/// <see cref="Padding"/>, and by default is as big as they are. Inactive children take no room;
/// anchored ones are not in the run but sit on the stack's whole rectangle (a backdrop).
/// The stack lays out sizes before scale, so a child that zooms does not push its neighbours.
/// </summary>
public abstract class StackNode : Node
{
    protected StackNode(string name)
        : base(name)
    {
        SizeToContent = Axes.Both;
    }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where the children sit across the run (Stretch: as wide, or as tall, as the inside).</summary>
    public LayoutAlignment ChildAlignment { get; set; } = LayoutAlignment.Center;

    /// <summary>Where the run sits along the stack when it is shorter than the stack and no child grows.</summary>
    public LayoutAlignment ContentAlignment { get; set; } = LayoutAlignment.Start;

    protected static bool InRun(Node child) => child.Active && child.PlacementAnchors is null;

    protected internal sealed override void ArrangeChildren()
    {
        RectF rect = LocalRect;
        ArrangeRun(Padding.Shrink(rect));
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (child.Active && child.PlacementAnchors is not null)
            {
                LayoutPass.Place(child, rect);
            }
        }
    }

    /// <summary>Sizes and places the children of the run inside <paramref name="inside"/>.</summary>
    protected abstract void ArrangeRun(RectF inside);

    /// <summary>The run's spacing in total for this many children.</summary>
    protected float TotalSpacing(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>What a growing child adds to its length out of the room to spare.</summary>
    protected static float GrowShare(Node child, float spare, float totalGrow) =>
        spare > 0f && totalGrow > 0f ? spare * MathF.Max(0f, child.Grow) / totalGrow : 0f;

    protected static float GrowOf(Node child) => MathF.Max(0f, child.Grow);

    /// <summary>Where the run starts along the inside, and the gap between two children.</summary>
    protected (float Start, float Gap) Distribute(float spare, int count, float totalGrow)
    {
        if (spare <= 0f || totalGrow > 0f)
        {
            return (0f, Spacing);
        }
        return ContentAlignment switch
        {
            LayoutAlignment.Center => (spare / 2f, Spacing),
            LayoutAlignment.End => (spare, Spacing),
            LayoutAlignment.Stretch when count > 1 => (0f, Spacing + spare / (count - 1)),
            _ => (0f, Spacing),
        };
    }

    /// <summary>A child's length across the run: the inside's when stretched, else its own.</summary>
    protected float CrossLength(float own, float room) => ChildAlignment == LayoutAlignment.Stretch ? room : own;

    /// <summary>Where a child of that length starts across the run.</summary>
    protected float CrossOffset(float room, float length) => ChildAlignment switch
    {
        LayoutAlignment.Center => (room - length) / 2f,
        LayoutAlignment.End => room - length,
        _ => 0f,
    };
}
