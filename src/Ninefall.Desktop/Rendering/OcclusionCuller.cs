using System;
using Platform.Display;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// Finds what a frame need not draw: anything whose screen rectangle lies wholly inside an
/// opaque upright quad drawn after it (a screen's backdrop under the next screen's, cells under
/// an opaque panel). It walks the frame from the top down and keeps the largest opaque quads seen
/// so far, so a frame costs a few comparisons per item. An item that is only partly covered is
/// drawn whole; the part of it under the largest such quad is reported, so a large quad can be
/// drawn round it.
/// </summary>
internal sealed class OcclusionCuller
{
    /// <summary>How many covering quads are kept; a frame's large opaque areas are few.</summary>
    public const int MaxCovers = 8;

    // Float rounding between our corners and the sprite batch's own: a cover this close to an
    // edge still counts as reaching it.
    private const float Slack = 0.01f;

    private readonly RectF[] _covers = new RectF[MaxCovers];
    private int _count;

    /// <summary>Sets <paramref name="hidden"/>[i] for each item covered by an opaque one drawn later.</summary>
    public void Cull(ReadOnlySpan<CoverItem> items, Span<bool> hidden) => Cull(items, hidden, default);

    /// <summary>
    /// As <see cref="Cull(ReadOnlySpan{CoverItem}, Span{bool})"/>, and sets <paramref name="covered"/>[i]
    /// (when given) to the largest part of each item drawn that one opaque quad drawn later paints
    /// over; empty where none does.
    /// </summary>
    public void Cull(ReadOnlySpan<CoverItem> items, Span<bool> hidden, Span<RectF> covered)
    {
        if (hidden.Length < items.Length || (!covered.IsEmpty && covered.Length < items.Length))
        {
            throw new ArgumentException("one flag per item", nameof(hidden));
        }
        _count = 0;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            CoverItem item = items[i];
            hidden[i] = item.IsEmpty || IsCovered(item.Bounds);
            if (!covered.IsEmpty)
            {
                covered[i] = hidden[i] ? default : LargestCovered(item.Bounds);
            }
            if (!hidden[i] && item.Opaque)
            {
                AddCover(item.Bounds);
            }
        }
    }

    private bool IsCovered(in RectF r)
    {
        for (int c = 0; c < _count; c++)
        {
            RectF cover = _covers[c];
            if (r.X >= cover.X - Slack && r.Y >= cover.Y - Slack && r.Right <= cover.Right + Slack && r.Bottom <= cover.Bottom + Slack)
            {
                return true;
            }
        }
        return false;
    }

    private RectF LargestCovered(in RectF r)
    {
        RectF best = default;
        for (int c = 0; c < _count; c++)
        {
            RectF part = FramePlan.Clip(_covers[c], r);
            if (Area(part) > Area(best))
            {
                best = part;
            }
        }
        return best;
    }

    // When full, the new cover takes the place of the smallest one if it is larger.
    private void AddCover(in RectF r)
    {
        if (_count < MaxCovers)
        {
            _covers[_count++] = r;
            return;
        }
        int smallest = 0;
        for (int c = 1; c < _count; c++)
        {
            if (Area(_covers[c]) < Area(_covers[smallest]))
            {
                smallest = c;
            }
        }
        if (Area(r) > Area(_covers[smallest]))
        {
            _covers[smallest] = r;
        }
    }

    private static float Area(in RectF r) => r.Width * r.Height;
}
