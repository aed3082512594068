/*
 * Takes the widest child in the run for the stack's width and the sum of heights for its height,
 * then places the children downwards. Measuring and arranging both settle a child's width through
 * ChildWidth before asking its height, since a wrapped text's height depends on it. Arranging
 * walks the children twice because the spare height must be known before any can grow.
 */
using System;
using System.Numerics;

namespace Platform.Display;

/// <summary>Children from the top down: rows of a panel, a column of buttons.</summary>
public sealed class VerticalStack : StackNode
{
    public VerticalStack(string name = "VerticalStack")
        : base(name)
    {
    }

    protected internal override float ContentWidth()
    {
        float widest = 0f;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (InRun(child))
            {
                widest = MathF.Max(widest, LayoutPass.PreferredWidth(child));
            }
        }
        return widest + Padding.Horizontal;
    }

    protected internal override float ContentHeight(float width)
    {
        // Padding wider than the stack leaves zero, so a stretched child is not measured at a
        // negative width.
        float inside = MathF.Max(0f, width - Padding.Horizontal);
        float total = 0f;
        int count = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (InRun(child))
            {
                total += LayoutPass.PreferredHeight(child, ChildWidth(child, inside));
                count++;
            }
        }
        return total + TotalSpacing(count) + Padding.Vertical;
    }

    protected override void ArrangeRun(RectF inside)
    {
        float total = 0f;
        float totalGrow = 0f;
        int count = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (InRun(child))
            {
                total += LayoutPass.PreferredHeight(child, ChildWidth(child, inside.Width));
                totalGrow += GrowOf(child);
                count++;
            }
        }
        // With 300 inside, two children of 100 and spacing 20, spare is 80; Grow values 1 and 3
        // make them 120 and 160. Negative spare shrinks nothing: the run starts at the top and
        // overflows the bottom.
        float spare = inside.Height - total - TotalSpacing(count);
        (float start, float gap) = Distribute(spare, count, totalGrow);
        float y = inside.Y + start;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (!InRun(child))
            {
                continue;
            }
            float width = ChildWidth(child, inside.Width);
            float height = LayoutPass.PreferredHeight(child, width) + GrowShare(child, spare, totalGrow);
            float x = inside.X + CrossOffset(inside.Width, width);
            child.Size = new Vector2(width, height);
            // Position includes the pivot's share of the size: y 10, height 40 and pivot 0.5 give
            // 30.
            child.Position = new Vector2(x + child.Pivot.X * width, y + child.Pivot.Y * height);
            y += height + gap;
        }
    }

    private float ChildWidth(Node child, float inside) => CrossLength(LayoutPass.PreferredWidth(child), inside);
}
