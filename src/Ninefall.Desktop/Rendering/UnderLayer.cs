using System;
using System.Collections.Generic;
using Platform.Display;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// What to do with the frame's under layer: draw the first <see cref="Count"/> commands from the
/// picture held for them (none when 0), drawing that picture anew first when <see cref="Build"/>.
/// </summary>
public readonly record struct UnderLayerStep(int Count, bool Build);

/// <summary>
/// What the frame's plan knows of each command's pixels: its screen rectangle, what drawing it
/// fills with what later opaque quads hide left out, and, for each index, the largest opaque quad
/// drawn from that command on (one more entry than commands, the last empty).
/// </summary>
internal readonly ref struct FrameAreas(ReadOnlySpan<CoverItem> covers, ReadOnlySpan<float> drawn, ReadOnlySpan<RectF> largestOpaqueFrom)
{
    public ReadOnlySpan<CoverItem> Covers { get; } = covers;
    public ReadOnlySpan<float> Drawn { get; } = drawn;
    public ReadOnlySpan<RectF> LargestOpaqueFrom { get; } = largestOpaqueFrom;
}

/// <summary>
/// Decides which leading part of the frame's list is drawn from a picture kept from an earlier
/// frame. A popup dims the whole screen under it with one large see-through quad; while the popup's
/// own parts move (it counts a score up, a countdown ticks, a shine turns), everything up to that
/// quad stays the same, and drawing it again item by item costs more than the popup. So once a
/// leading part ending at such a quad has stayed the same for two frames running, it is drawn once
/// into a picture of the back buffer's size, and each frame after draws that picture as one opaque
/// quad and then the rest of the list. The leading part is compared item by item every frame, as
/// the window's whole picture is, so the kept picture cannot go stale; a resize or a new canvas
/// transform drops it. It holds no references beyond the commands it compares.
/// </summary>
internal sealed class UnderLayer
{
    /// <summary>A see-through quad this share of the screen or more may end the under layer.</summary>
    public const float LargeShare = 0.5f;

    /// <summary>
    /// The under layer is kept only when drawing its items fills at least this many screens of
    /// pixels more than drawing the kept picture would (each counted without what later opaque
    /// quads hide): the picture's opaque pixels cost less than the blended items it stands for,
    /// but a margin keeps a part barely worth it from being drawn twice in the frame it is kept.
    /// </summary>
    public const float WorthScreens = 0.25f;

    private readonly List<DrawCommand> _previous = new(256);
    private readonly List<DrawCommand> _held = new(256);
    private Matrix3x2 _transform;
    private int _width;
    private int _height;
    private bool _holding;

    /// <summary>How many leading commands the kept picture shows; 0 when none is kept.</summary>
    public int HeldCount => _holding ? _held.Count : 0;

    /// <summary>The kept picture can no longer be trusted (its texture was lost or remade).</summary>
    public void Drop() => _holding = false;

    /// <summary>
    /// Chooses this frame's step. <paramref name="areas"/> holds the commands' screen rectangles on
    /// a back buffer of <paramref name="width"/> × <paramref name="height"/> and what each fills.
    /// </summary>
    public UnderLayerStep Choose(ReadOnlySpan<DrawCommand> commands, in FrameAreas areas, in Matrix3x2 canvasToScreen, int width, int height)
    {
        if (areas.Covers.Length < commands.Length || areas.Drawn.Length < commands.Length || areas.LargestOpaqueFrom.Length <= commands.Length)
        {
            throw new ArgumentException("The areas of every command are needed.", nameof(areas));
        }
        float screenArea = MathF.Max(1f, (float)width * height);
        if (!_holding && Boundary(commands, areas, commands.Length, screenArea) == 0)
        {
            // Nothing in this frame would be worth keeping however long it stayed (no popup):
            // no list is compared or copied, and the next frame starts from none.
            _previous.Clear();
            return default;
        }
        bool sameScreen = canvasToScreen == _transform && width == _width && height == _height;
        int unchanged = sameScreen ? CommonLength(commands, _previous) : 0;
        Keep(commands, _previous);
        _transform = canvasToScreen;
        _width = width;
        _height = height;
        if (!sameScreen)
        {
            _holding = false;
        }
        int boundary = Boundary(commands, areas, unchanged, screenArea);
        if (_holding && _held.Count >= boundary && CommonLength(commands, _held) == _held.Count)
        {
            return new UnderLayerStep(_held.Count, Build: false);
        }
        if (boundary == 0)
        {
            _holding = false;
            return default;
        }
        Keep(commands[..boundary], _held);
        _holding = true;
        return new UnderLayerStep(boundary, Build: true);
    }

    // The end of the longest leading part that is unchanged since the last frame, ends just after a
    // large see-through quad and fills enough more pixels than its kept picture would (drawn round
    // the largest opaque quad over it) to be worth keeping; 0 when none does.
    private static int Boundary(ReadOnlySpan<DrawCommand> commands, in FrameAreas areas, int unchanged, float screenArea)
    {
        float large = screenArea * LargeShare;
        float margin = screenArea * WorthScreens;
        float drawn = 0f;
        int boundary = 0;
        for (int i = 0; i < unchanged; i++)
        {
            CoverItem cover = areas.Covers[i];
            drawn += areas.Drawn[i];
            RectF over = areas.LargestOpaqueFrom[i + 1];
            float picture = screenArea - (over.Width * over.Height);
            if (commands[i].Kind == DrawKind.Quad && !cover.Opaque && cover.Area >= large && drawn >= picture + margin)
            {
                boundary = i + 1;
            }
        }
        return boundary;
    }

    private static int CommonLength(ReadOnlySpan<DrawCommand> commands, List<DrawCommand> kept)
    {
        int n = Math.Min(commands.Length, kept.Count);
        for (int i = 0; i < n; i++)
        {
            if (!SamePicture.Same(commands[i], kept[i]))
            {
                return i;
            }
        }
        return n;
    }

    private static void Keep(ReadOnlySpan<DrawCommand> commands, List<DrawCommand> into)
    {
        into.Clear();
        foreach (ref readonly DrawCommand command in commands)
        {
            into.Add(command);
        }
    }
}
