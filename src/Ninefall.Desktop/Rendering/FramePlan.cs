using System;
using Platform.Assets;
using Platform.Display;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ninefall.Desktop.Rendering;

/// <summary>
/// One frame's list made ready to draw: each quad's page and source, each item's screen rectangle
/// and whether it paints it opaque, and which items lie under opaque ones. The arrays grow to the
/// largest frame seen and are reused, so planning allocates nothing at rest or in play. A large
/// quad partly under an opaque one drawn later is cut into the strips round it.
/// </summary>
internal sealed class FramePlan
{
    // Glyphs may reach past a run's line box (accents, descenders, italics): its rectangle is
    // widened by this share of the font size on each side.
    private const float GlyphReach = 0.5f;

    // How far from upright a matrix may be and still count as upright.
    private const float UprightTolerance = 1e-5f;

    // A quad is cut round what covers it only when that saves at least this share of the screen:
    // smaller savings are not worth the longer draw list.
    public const float SplitShare = 1f / 16f;

    private readonly OcclusionCuller _culler = new();
    private CoverItem[] _covers = new CoverItem[256];
    private bool[] _hidden = new bool[256];
    private AtlasRegion?[] _regions = new AtlasRegion?[256];
    private XnaRectangle[] _sources = new XnaRectangle[256];
    private float[] _areas = new float[256];
    private float[] _drawnAreas = new float[256];
    private RectF[] _covered = new RectF[256];
    private int[] _pieceCounts = new int[256];
    private QuadPiece[] _pieces = new QuadPiece[256 * QuadSplit.MaxPieces];
    private RectF[] _largestOpaque = new RectF[257];
    private int _count;

    public int HiddenCount { get; private set; }

    public bool IsHidden(int i) => _hidden[i];

    public CoverItem Cover(int i) => _covers[i];

    public AtlasRegion? Region(int i) => _regions[i];

    public XnaRectangle Source(int i) => _sources[i];

    /// <summary>The screen area the item paints, for the frame's figures: a text's line box without the glyphs' reach.</summary>
    public float Area(int i) => _areas[i];

    /// <summary>The screen area actually filled for the item: less than <see cref="Area"/> when it is cut into strips, 0 when hidden.</summary>
    public float DrawnArea(int i) => _drawnAreas[i];

    /// <summary>The largest opaque rectangle drawn from item <paramref name="from"/> on; empty when none is.</summary>
    public RectF LargestOpaqueFrom(int from) => from < _count ? _largestOpaque[from] : default;

    /// <summary>What the plan knows of the pixels of its items, for choosing a kept under layer.</summary>
    public FrameAreas Areas => new(_covers.AsSpan(0, _count), _drawnAreas.AsSpan(0, _count), _largestOpaque.AsSpan(0, _count + 1));

    /// <summary>The strips drawn in place of the whole quad; empty when it is drawn whole.</summary>
    public ReadOnlySpan<QuadPiece> Pieces(int i) => _pieces.AsSpan(i * QuadSplit.MaxPieces, _pieceCounts[i]);

    public void Plan(ReadOnlySpan<DrawCommand> commands, in Matrix3x2 canvasToScreen, RectF screen, SpriteAtlas atlas)
    {
        Ensure(commands.Length);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand command = ref commands[i];
            Matrix3x2 full = command.World * canvasToScreen;
            _regions[i] = null;
            if (command.Kind == DrawKind.Quad)
            {
                _covers[i] = PlanQuad(i, command, full, screen, atlas);
                _areas[i] = _covers[i].Area;
            }
            else
            {
                _covers[i] = PlanText(command, full, screen);
                _areas[i] = _covers[i].IsEmpty ? 0f : new CoverItem(Clip(ScreenBounds(command.Destination, full, 0f), screen), false).Area;
            }
        }
        _culler.Cull(_covers.AsSpan(0, commands.Length), _hidden, _covered);
        float minSaved = screen.Width * screen.Height * SplitShare;
        int hidden = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            _pieceCounts[i] = 0;
            _drawnAreas[i] = _areas[i];
            if (_hidden[i])
            {
                _drawnAreas[i] = 0f;
                hidden++;
            }
            else if (_regions[i] is not null && _covered[i].Width * _covered[i].Height >= minSaved)
            {
                PlanPieces(i, commands[i], canvasToScreen, screen, minSaved);
            }
        }
        HiddenCount = hidden;
        _count = commands.Length;
        FindLargestOpaque(commands.Length);
    }

    // From the top down, the largest opaque quad drawn from each item on: what a picture drawn
    // under that item can be cut round.
    private void FindLargestOpaque(int count)
    {
        RectF best = default;
        _largestOpaque[count] = best;
        for (int i = count - 1; i >= 0; i--)
        {
            if (!_hidden[i] && _covers[i].Opaque && _covers[i].Area > best.Width * best.Height)
            {
                best = _covers[i].Bounds;
            }
            _largestOpaque[i] = best;
        }
    }

    private void PlanPieces(int i, in DrawCommand command, in Matrix3x2 canvasToScreen, RectF screen, float minSaved)
    {
        Matrix3x2 full = command.World * canvasToScreen;
        XnaRectangle source = _sources[i];
        (Vector2 corner, Vector2 scale) = QuadSplit.Placement(command.Destination, full, source);
        Span<QuadPiece> pieces = _pieces.AsSpan(i * QuadSplit.MaxPieces, QuadSplit.MaxPieces);
        int count = QuadSplit.Pieces(full, corner, scale, source, command.Sprite is null, _covered[i], minSaved, pieces);
        _pieceCounts[i] = count;
        if (count == 0)
        {
            return;
        }
        float drawn = 0f;
        foreach (QuadPiece piece in pieces[..count])
        {
            drawn += new CoverItem(Clip(piece.Screen, screen), false).Area;
        }
        _drawnAreas[i] = drawn;
    }

    private CoverItem PlanQuad(int i, in DrawCommand command, in Matrix3x2 full, RectF screen, SpriteAtlas atlas)
    {
        Sprite? sprite = command.Sprite;
        AtlasRegion? region = sprite is null ? atlas.White : atlas.Get(sprite);
        if (region is null || new AffineParts(full).IsDegenerate || !region.TryGetSource(sprite is null ? default : command.Source, out XnaRectangle source))
        {
            return default;
        }
        _regions[i] = region;
        _sources[i] = source;
        RectF bounds = Clip(ScreenBounds(command.Destination, full, 0f), screen);
        bool opaque = command.Color.A >= 1f && IsUpright(full) && region.IsOpaque(source);
        return new CoverItem(bounds, opaque);
    }

    private static CoverItem PlanText(in DrawCommand command, in Matrix3x2 full, RectF screen)
    {
        if (string.IsNullOrEmpty(command.Text))
        {
            return default;
        }
        return new CoverItem(Clip(ScreenBounds(command.Destination, full, command.FontSize * GlyphReach), screen), false);
    }

    private static bool IsUpright(in Matrix3x2 m) => MathF.Abs(m.M12) <= UprightTolerance && MathF.Abs(m.M21) <= UprightTolerance;

    /// <summary>The upright screen rectangle round a node-space rectangle widened by <paramref name="pad"/>.</summary>
    public static RectF ScreenBounds(RectF local, in Matrix3x2 full, float pad)
    {
        float left = local.X - pad, top = local.Y - pad, right = local.Right + pad, bottom = local.Bottom + pad;
        Vector2 a = Vector2.Transform(new Vector2(left, top), full);
        Vector2 b = Vector2.Transform(new Vector2(right, top), full);
        Vector2 c = Vector2.Transform(new Vector2(left, bottom), full);
        Vector2 d = Vector2.Transform(new Vector2(right, bottom), full);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The part of the rectangle on the screen; empty when none is.</summary>
    public static RectF Clip(RectF r, RectF screen)
    {
        float left = MathF.Max(r.X, screen.X);
        float top = MathF.Max(r.Y, screen.Y);
        float right = MathF.Min(r.Right, screen.Right);
        float bottom = MathF.Min(r.Bottom, screen.Bottom);
        return right > left && bottom > top ? new RectF(left, top, right - left, bottom - top) : default;
    }

    private void Ensure(int count)
    {
        if (_covers.Length >= count)
        {
            return;
        }
        int size = Math.Max(count, _covers.Length * 2);
        Array.Resize(ref _covers, size);
        Array.Resize(ref _hidden, size);
        Array.Resize(ref _regions, size);
        Array.Resize(ref _sources, size);
        Array.Resize(ref _areas, size);
        Array.Resize(ref _drawnAreas, size);
        Array.Resize(ref _covered, size);
        Array.Resize(ref _pieceCounts, size);
        Array.Resize(ref _pieces, size * QuadSplit.MaxPieces);
        Array.Resize(ref _largestOpaque, size + 1);
    }
}
