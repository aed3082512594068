/*
 * Lays its children out in one row, settling widths before heights because a child's height can
 * depend on its width. When the stack sizes to its content, the layout pass asks for ContentWidth
 * and then ContentHeight at that width; ArrangeRun sets the children's sizes and positions. All
 * three begin with a fresh MeasureRun, so no measurement is kept between calls.
 */
using System;
using System.Numerics;

namespace Platform.Display;

/// <summary>Children from left to right: a row of buttons, an icon and its label.</summary>
public sealed class HorizontalStack : StackNode
{
    public HorizontalStack(string name = "HorizontalStack")
        : base(name)
    {
    }

    protected internal override float ContentWidth()
    {
        (float total, _, int count) = MeasureRun();
        // Grow weights are left out: the row asks only for its children's preferred widths.
        return total + TotalSpacing(count) + Padding.Horizontal;
    }

    protected internal override float ContentHeight(float width)
    {
        (float total, float totalGrow, int count) = MeasureRun();
        // Keep in step with ArrangeRun, or heights are measured at widths the children do not get.
        // Negative when the children overflow the row.
        float spare = width - Padding.Horizontal - total - TotalSpacing(count);
        float tallest = 0f;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (InRun(child))
            {
                float childWidth = LayoutPass.PreferredWidth(child) + GrowShare(child, spare, totalGrow);
                tallest = MathF.Max(tallest, LayoutPass.PreferredHeight(child, childWidth));
            }
        }
        return tallest + Padding.Vertical;
    }

    protected override void ArrangeRun(RectF inside)
    {
        (float total, float totalGrow, int count) = MeasureRun();
        float spare = inside.Width - total - TotalSpacing(count);
        (float start, float gap) = Distribute(spare, count, totalGrow);
        float x = inside.X + start;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (!InRun(child))
            {
                // A skipped child moves x by neither a width nor a gap.
                continue;
            }
            float width = LayoutPass.PreferredWidth(child) + GrowShare(child, spare, totalGrow);
            float height = CrossLength(LayoutPass.PreferredHeight(child, width), inside.Height);
            float y = inside.Y + CrossOffset(inside.Height, height);
            child.Size = new Vector2(width, height);
            // Position is where the pivot lands: x 10, width 100 and pivot 0.5 give 60, and the
            // next child starts at 110 plus the gap.
            child.Position = new Vector2(x + child.Pivot.X * width, y + child.Pivot.Y * height);
            x += width + gap;
        }
    }

    /// <summary>The run's own widths added up, its children's grow weights, and how many it holds.</summary>
    private (float Total, float TotalGrow, int Count) MeasureRun()
    {
        float total = 0f;
        float totalGrow = 0f;
        int count = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            Node child = Children[i];
            if (InRun(child))
            {
                total += LayoutPass.PreferredWidth(child);
                totalGrow += GrowOf(child);
                count++;
            }
        }
        return (total, totalGrow, count);
    }
}
